using PandaPipes.Engine.Platform;
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Progress;

/// <summary>
/// The settings that help an ear in training, kept in the preference store: the words on a wrong step, the
/// name of the melody's first note over the first box, and the audio offset.
/// </summary>
public static class TrainingSettings
{
    public const string WRONG_STEP_KEY = "Wrong Step Message";
    public const string FIRST_NOTE_KEY = "Show First Note";
    public const string AUDIO_OFFSET_KEY = "Audio Offset";
    public const string PALETTE_KEY = "Colour Palette";
    /// <summary>The offset's range and the step of its buttons, in milliseconds.</summary>
    public const int MIN_OFFSET_MS = -200, MAX_OFFSET_MS = 200, OFFSET_STEP_MS = 10;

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

    /// <summary>
    /// How much later than it is played the player hears a sound, in milliseconds (wireless headphones hear it
    /// late: a positive offset). Notes are judged and drawn this much after their sound is played; a negative
    /// offset plays the sound that much after its note is drawn. A stored value out of range is brought back into it.
    /// </summary>
    public static int audioOffsetMs
    {
        get => Math.Clamp(Preferences.GetInt(AUDIO_OFFSET_KEY, 0), MIN_OFFSET_MS, MAX_OFFSET_MS);
        set => Preferences.SetInt(AUDIO_OFFSET_KEY, Math.Clamp(value, MIN_OFFSET_MS, MAX_OFFSET_MS));
    }

    public static double audioOffsetSeconds => audioOffsetMs / 1000.0;

    /// <summary>The colours the pipes and notes are painted in from the next start; a stored value out of range is the game's own.</summary>
    public static ColourPalette palette
    {
        get
        {
            int v = Preferences.GetInt(PALETTE_KEY, 0);
            return Enum.IsDefined(typeof(ColourPalette), v) ? (ColourPalette)v : ColourPalette.Standard;
        }
        set => Preferences.SetInt(PALETTE_KEY, (int)value);
    }
}
