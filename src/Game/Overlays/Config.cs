using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// The settings menu: the master volume, sound effects and music on or off, English or Latin note names, the
/// language, full screen, and the reset of the game behind a warning. Every control applies and stores its
/// setting at once; opening the menu shows the stored settings (and so loads the stored language again).
/// </summary>
public class Config : Overlay
{
    /// <summary>The preference that keeps full screen between runs (1 on, 0 off).</summary>
    public const string FULL_SCREEN_KEY = "Full Screen";

    public CommonButton buttonClose;
    public Slider volumeController;
    public SwitcherButton btnSFX, btnMusic, btnNotation, btnLanguage;
    /// <summary>Full screen on (index 1) or a window (index 0).</summary>
    public SwitcherButton btnFullScreen;
    public CommonButton resetGame;

    protected override void Awake()
    {
        base.Awake();
        if (buttonClose != null) buttonClose.action = OverlayContainer.CloseOverlay;
        backAction = OverlayContainer.CloseOverlay;
        if (volumeController != null) volumeController.callback = UpdateVolume;
        if (btnSFX != null) btnSFX.cb = UpdateSFX;
        if (btnMusic != null) btnMusic.cb = UpdateMusic;
        if (btnNotation != null) btnNotation.cb = UpdateNotation;
        if (btnLanguage != null) btnLanguage.cb = UpdateLanguage;
        if (btnFullScreen != null) btnFullScreen.cb = UpdateFullScreen;
        if (resetGame != null) resetGame.action = ConfirmResetGame;
    }

    protected override void Start()
    {
        base.Start();
        if (volumeController != null) volumeController.realValue = GamePrefs.Volume;
        if (btnSFX != null) btnSFX.currentIndex = GamePrefs.SFX ? 1 : 0;
        if (btnMusic != null) btnMusic.currentIndex = GamePrefs.Music ? 1 : 0;
        if (btnNotation != null) btnNotation.currentIndex = GamePrefs.EnglishSignature ? 1 : 0;
        if (btnLanguage != null) btnLanguage.currentIndex = (int)GamePrefs.Language - 1;
        // F11 switches too: the switch shows what the window is now.
        if (btnFullScreen != null) btnFullScreen.currentIndex = Display.fullScreen ? 1 : 0;
    }

    // F11 may switch the window while the settings are up: the switch follows, and a tap on it then goes the
    // other way from what the window is.
    protected override void Update()
    {
        if (btnFullScreen == null) return;
        int now = Display.fullScreen ? 1 : 0;
        if (btnFullScreen.index != now) btnFullScreen.indexWithoutCB = now;
    }

    /// <summary>The slider follows the ear: half way is a quarter of the loudness.</summary>
    public void UpdateVolume()
    {
        float v = volumeController.realValue;
        AudioListener.volume = v * v;
        GamePrefs.Volume = v;
    }

    public void UpdateSFX()
    {
        bool on = btnSFX.currentIndex == 1;
        if (SoundMaker.current != null) SoundMaker.current.sfx = on;
        else GamePrefs.SFX = on;
    }

    public void UpdateMusic()
    {
        bool on = btnMusic.currentIndex == 1;
        if (SoundMaker.current != null) SoundMaker.current.music = on;
        else GamePrefs.Music = on;
    }

    public void UpdateNotation() => GamePrefs.EnglishSignature = btnNotation.currentIndex == 1;

    public void UpdateLanguage()
    {
        var language = (GameLanguage)(btnLanguage.currentIndex + 1);
        TextManager.LoadLanguage(language);
        GamePrefs.Language = language;
        StandardTextField.UpdateAllLabels();
    }

    public void UpdateFullScreen()
    {
        bool on = btnFullScreen.currentIndex == 1;
        Display.fullScreen = on;
        Preferences.SetInt(FULL_SCREEN_KEY, on ? 1 : 0);
    }

    /// <summary>At start-up: the window as the player left it.</summary>
    public static void ApplyStoredFullScreen()
    {
        if (Preferences.GetInt(FULL_SCREEN_KEY) == 1) Display.fullScreen = true;
    }

    /// <summary>On the way out: keeps what the window is, however it got there.</summary>
    public static void RememberFullScreen() => Preferences.SetInt(FULL_SCREEN_KEY, Display.fullScreen ? 1 : 0);

    public void ConfirmResetGame() =>
        OverlayContainer.OpenConfirm(ResetCallbackFor(ScreenManager.currentScreen), TextKeys.CONFIRM_RESET, true);

    /// <summary>After a reset a screen that shows progress gives way to one that holds none.</summary>
    public static Action ResetCallbackFor(string screen) => screen switch
    {
        ScreenManager.GAME => () => { Reset(); ScreenManager.GoToSplash(); },
        ScreenManager.LEVEL_SELECT or ScreenManager.STATS => () => { Reset(); ScreenManager.GoToRegions(); },
        _ => Reset,
    };

    static void Reset()
    {
        GamePrefs.ResetGame();
        if (Screen.current != null) Screen.current.UpdateStarsDisplay();
    }

    public override bool collidersEnabled
    {
        set
        {
            Switch(buttonClose, value);
            if (volumeController != null) volumeController.collidersEnabled = value;
            Switch(btnSFX, value);
            Switch(btnMusic, value);
            Switch(btnNotation, value);
            Switch(btnLanguage, value);
            Switch(btnFullScreen, value);
            Switch(resetGame, value);
        }
    }

    static void Switch(CommonButton button, bool on)
    {
        if (button != null && button.col != null) button.col.enabled = on;
    }

    static void Switch(SwitcherButton button, bool on)
    {
        if (button != null && button.col != null) button.col.enabled = on;
    }
}
