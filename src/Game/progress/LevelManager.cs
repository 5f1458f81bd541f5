using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>Holds the current level and the modes the game is in.</summary>
public class LevelManager : Component
{
    public static LevelBase m_current;
    public static bool isPracticeModeOn;
    public static bool isBuilderOn;
    public static bool isTutorial;

    public static bool isPracticeModeOrBuilderOn => isPracticeModeOn || isBuilderOn;

    public static LevelBase currentLevel => m_current;

    /// <summary>How many boxes of the machine the current level uses: all five in practice or builder mode.</summary>
    public static int currentSlotsAvailable => isPracticeModeOrBuilderOn ? 5 : m_current.getSlotsAvailable();
}
