using System.Collections;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Screens;

/// <summary>
/// The title screen: the main music, the panda a moment after the screen starts, and the ways in: play, practice,
/// the sign-in switch of the games service and leaving the game (after a question).
/// </summary>
public class SplashScreen : Screen
{
    public const string LEAVE_KEY = "Are you sure you want to leave?";
    public const string LOG_OUT_KEY = "Are you sure you want to log out of Google Play Services?";

    /// <summary>The sign-in switch of the last started title screen.</summary>
    public static SwitcherButton googleServicesButton { get => ScreenFlow.current.googleServicesButton; set => ScreenFlow.current.googleServicesButton = value; }

    public CommonButton buttonPlay, buttonRate, buttonConfig, buttonPractice, buttonQuit, buttonAchievements,
        buttonStore, buttonGoogleSaves, buttonQuest, buttonStatistics, buttonMyLevels;
    /// <summary>Index 1 = signed in, 0 = not.</summary>
    public SwitcherButton buttonGoogle;
    public SceneObject panda;
    /// <summary>Optional: a notice shown while the player's profile cannot be written.</summary>
    public SceneObject saveWarning;
    /// <summary>Authored: seconds between the screen's start and the panda.</summary>
    public float timeToShowPanda = 0.6f;

    protected override void Awake()
    {
        base.Awake();
        if (panda != null) panda.SetActive(false);
        // Signing in answers later: the switch follows the answer.
        SaveGame.saveReload += UpdateGoogleButton;
        Preferences.writeFailingChanged += ShowSaveWarning;
        ShowSaveWarning(Preferences.writeFailing);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SaveGame.saveReload -= UpdateGoogleButton;
        Preferences.writeFailingChanged -= ShowSaveWarning;
        if (googleServicesButton == buttonGoogle) googleServicesButton = null;
    }

    protected override void Start() => UpdateGoogleButton();

    public override void StartScreen()
    {
        Bind(buttonPlay, ScreenManager.GoToRegions);
        Bind(buttonRate, OverlayContainer.OpenRate);
        Bind(buttonConfig, () => OverlayContainer.OpenConfig());
        Bind(buttonPractice, GoToPractice);
        Bind(buttonQuit, ConfirmToLeave);
        Bind(buttonQuest, SaveGame.ShowQuestUI);
        Bind(buttonGoogleSaves, SaveGame.ShowSaveGameUI);
        Bind(buttonAchievements, SaveGame.ShowAchievements);
        Bind(buttonStore, ScreenManager.OpenStore);
        Bind(buttonStatistics, ScreenManager.GoToStatistics);
        Bind(buttonMyLevels, ScreenManager.GoToMyLevels);
        if (buttonGoogle != null) buttonGoogle.cb = LogInOrOff;
        backAction = ConfirmToLeave;
        ShowSaveWarning(Preferences.writeFailing);
        MusicBackground.PlayMain();
        googleServicesButton = buttonGoogle;
        // The switch shows the state the player is in from the first frame, not the one it was built with.
        UpdateGoogleButton();
        StartCoroutine(ShowingPanda());
    }

    void ShowSaveWarning(bool failing)
    {
        if (saveWarning == null) return;
        saveWarning.SetActive(failing);
        if (!failing) return;
        foreach (var label in saveWarning.GetComponentsInChildren<StandardTextField>()) label.UpdateLabel();
    }

    static void Bind(CommonButton button, Action action)
    {
        if (button != null) button.action = action;
    }

    IEnumerator ShowingPanda()
    {
        yield return Wait.Seconds(timeToShowPanda);
        if (panda != null) panda.SetActive(true);
        if (fader != null) fader.Revert();
    }

    /// <summary>Shows the real sign-in state without running the switch's callback.</summary>
    public static void UpdateGoogleButton()
    {
        if (googleServicesButton == null) return;
        googleServicesButton.indexWithoutCB = SaveGame.Login.status == SaveGame.Login.Status.SignIn ? 1 : 0;
    }

    /// <summary>The switch has already moved on; whatever is asked, it ends showing the real state.</summary>
    public void LogInOrOff()
    {
        if (SaveGame.isSignedIn) OverlayContainer.OpenConfirm(SignOutAndShow, LOG_OUT_KEY);
        else SaveGame.ToggleSignIn();
        UpdateGoogleButton();
    }

    static void SignOutAndShow()
    {
        SaveGame.ToggleSignIn();
        UpdateGoogleButton();
    }

    public void GoToPractice() => StartCoroutine(GoingToPractice());

    IEnumerator GoingToPractice()
    {
        yield return null;
        if (panda != null) panda.SetActive(false);
        ScreenManager.GoToPractice();
    }

    public void ConfirmToLeave() => OverlayContainer.OpenConfirm(Application.Quit, LEAVE_KEY);

    public override void Close()
    {
        base.Close();
        if (panda != null) panda.SetActive(false);
    }
}
