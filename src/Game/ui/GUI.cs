using System.Numerics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The in-game heads-up display.</summary>
public class GUI : Component
{
    public Inventory inventory;
    public PipeErrorSign errorPipe;
    /// <summary>Made above the display on a win.</summary>
    public Template winParticlesTemplate;

    int m_hearts;
    bool m_buttonsFrozen;

    protected override void Awake()
    {
        inventory = GetComponentInChildren<Inventory>(true);
        errorPipe = GetComponentInChildren<PipeErrorSign>(true);
    }

    /// <summary>The verdict on dropping the carried pipe, shown next to the pointer.</summary>
    public PipeDragHandler.canBeAdded errorPipeSign
    {
        set { if (errorPipe != null) errorPipe.status = value; }
    }

    /// <summary>A level attempt starts: three hearts, and the level's pipes in the inventory outside practice and builder mode.</summary>
    public void StartLevel()
    {
        currentHearts = 3;
        if (!LevelManager.isPracticeModeOrBuilderOn && inventory != null && LevelManager.currentLevel != null)
            inventory.levelPipes = LevelManager.currentLevel.getPipes();
    }

    /// <summary>The hearts left, as the hearts row shows them.</summary>
    public int currentHearts
    {
        get => m_hearts;
        set => m_hearts = value;
    }

    /// <summary>The inventory's and the buttons' colliders join here with the rest of the display.</summary>
    public bool collidersEnabled { set { } }

    /// <summary>The pause and help buttons are frozen while the panda plays.</summary>
    public bool buttonsFrozen
    {
        get => m_buttonsFrozen;
        set => m_buttonsFrozen = value;
    }

    public void PlayWinParticles()
    {
        if (winParticlesTemplate == null) return;
        var o = Instantiate(winParticlesTemplate);
        o.transform.position = transform.position + new Vector3(0, 2, 0);
        o.transform.rotation = 0f;
    }
}
