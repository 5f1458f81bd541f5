using PandaPipes.Engine.Platform;

namespace PandaPipes.Game;

/// <summary>
/// The settings that help an ear in training, kept in the preference store: the words on a wrong step, the
/// name of the melody's first note over the first box.
/// </summary>
public static class TrainingSettings
{
    public const string WRONG_STEP_KEY = "Wrong Step Message";
    public const string FIRST_NOTE_KEY = "Show First Note";

    /// <summary>A wrong step is explained near its box (on unless switched off).</summary>
    public static bool wrongStepMessage
    {
        get => Preferences.GetInt(WRONG_STEP_KEY, 1) != 0;
        set => Preferences.SetInt(WRONG_STEP_KEY, value ? 1 : 0);
    }

    /// <summary>The melody's first step is named over the first box (off unless switched on).</summary>
    public static bool showFirstNote
    {
        get => Preferences.GetInt(FIRST_NOTE_KEY, 0) != 0;
        set => Preferences.SetInt(FIRST_NOTE_KEY, value ? 1 : 0);
    }
}
