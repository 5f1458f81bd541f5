using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>Static access to the live progress record.</summary>
public class GamePrefs : Component
{
    /// <summary>The live record; none until the stored record has first been read.</summary>
    public static GameInfo saveInfo;

    public static bool EnglishSignature
    {
        get => saveInfo.notation == 1;
        set => saveInfo.notation = value ? 1 : 0;
    }

    public static int Autotuners
    {
        get => saveInfo.autotunerNumber;
        set => saveInfo.autotunerNumber = value;
    }
}
