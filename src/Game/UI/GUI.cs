using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Game.UI;

/// <summary>
/// The heads-up display of the game screen: hearts, level title, inventory, pause and help buttons, coin
/// counter, the hint bird's marker, the pipe error sign, the hint text and the win particles. It holds no game
/// state beyond what it shows.
/// </summary>
public class GUI : Component
{
    /// <summary>The bird's marker sits this far right of and below the point it is given.</summary>
    public static readonly Vector2 BIRD_HINT_OFFSET = new(0.39f, -0.019f);
    /// <summary>The win particles start this far above the display.</summary>
    public static readonly Vector3 WIN_PARTICLES_OFFSET = new(0f, 2f, 0f);

    public Hearts hearts;
    public TextMesh levelTitle;
    public Inventory inventory;
    public HintText hintText;
    public CommonButton pauseButton;
    public CommonButton helpButton;
    /// <summary>Put on the help button to draw attention to it.</summary>
    public Template helpParticles;
    public JumperText coins;
    public BirdsGhostPipe birdPoint;
    public PipeErrorSign errorPipe;
    /// <summary>Made above the display on a win.</summary>
    public Template winParticlesTemplate;

    bool _buttonsFrozen;
    int _hearts;

    protected override void Awake()
    {
        inventory = GetComponentInChildren<Inventory>(true);
        hintText = GetComponentInChildren<HintText>(true);
        birdPoint = GetComponentInChildren<BirdsGhostPipe>(true);
        errorPipe = GetComponentInChildren<PipeErrorSign>(true);
    }

    /// <summary>A level attempt starts: three hearts, the title, the buttons' actions, the level's pipes and the coins.</summary>
    public void StartLevel()
    {
        bool freePlay = LevelManager.isPracticeModeOrBuilderOn;
        currentHearts = 3;
        if (levelTitle != null) levelTitle.text = LevelManager.levelTitle;
        if (pauseButton != null) pauseButton.action = () => OverlayContainer.OpenPause();
        if (helpButton != null) helpButton.action = OpenTutorialAsHelp;
        HideBirdHint();
        if (!freePlay && inventory != null && LevelManager.currentLevel != null)
            inventory.levelPipes = LevelManager.currentLevel.getPipes();
        if (levelTitle != null) levelTitle.sceneObject.SetActive(!freePlay);
        if (hearts != null) hearts.sceneObject.SetActive(!freePlay);
        currentCoins = GamePrefs.Coins;
    }

    public void OpenTutorialAsHelp() =>
        OverlayContainer.OpenTutorial(LevelManager.isPracticeModeOn ? AllTips.allInPractice : AllTips.allUnlocked);

    public void GoToLevels() => ScreenManager.GoToLevels();

    /// <summary>The hearts left, as the hearts row shows them.</summary>
    public int currentHearts
    {
        get => hearts == null ? _hearts : hearts.currentValue;
        set
        {
            _hearts = value;
            if (hearts != null) hearts.currentValue = value;
        }
    }

    /// <summary>The inventory and the two buttons take presses or not.</summary>
    public bool collidersEnabled
    {
        set
        {
            if (inventory != null) inventory.collidersEnabled = value;
            if (pauseButton != null && pauseButton.col != null) pauseButton.col.enabled = value;
            if (helpButton != null && helpButton.col != null) helpButton.col.enabled = value;
        }
    }

    /// <summary>The pause and help buttons are frozen while the panda plays.</summary>
    public bool buttonsFrozen
    {
        get => _buttonsFrozen;
        set
        {
            _buttonsFrozen = value;
            if (pauseButton != null) pauseButton.frozen = value;
            if (helpButton != null) helpButton.frozen = value;
        }
    }

    public void ShowBirdHint(Vector2 p)
    {
        if (birdPoint == null) return;
        birdPoint.transform.position = new Vector3(p.X + BIRD_HINT_OFFSET.X, p.Y + BIRD_HINT_OFFSET.Y, 0f);
        birdPoint.visible = true;
    }

    public void HideBirdHint()
    {
        if (birdPoint != null) birdPoint.visible = false;
    }

    /// <summary>The verdict on dropping the carried pipe, shown next to the pointer.</summary>
    public PipeDragHandler.CanBeAdded errorPipeSign
    {
        set { if (errorPipe != null) errorPipe.status = value; }
    }

    public void HighlightHelpButton()
    {
        if (helpParticles == null || helpButton == null) return;
        var o = Instantiate(helpParticles, helpButton.transform);
        o.transform.localPosition = Vector3.Zero;
    }

    public void PlayWinParticles()
    {
        if (winParticlesTemplate == null) return;
        var o = Instantiate(winParticlesTemplate);
        o.transform.position = transform.position + WIN_PARTICLES_OFFSET;
        o.transform.rotation = 0f;
    }

    /// <summary>The coin counter; writing it makes the counter pop.</summary>
    public int currentCoins
    {
        get => coins == null ? 0 : coins.number;
        set { if (coins != null) coins.number = value; }
    }

    public void ShowHint(string text)
    {
        if (hintText != null) hintText.Play(text);
    }
}
