using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;

namespace PandaPipes.Content;

/// <summary>
/// The machine's own sounds: its running noise (a start that plays once per playing, then a loop that stops
/// half a second after the playing) and the pipes landing and leaving.
/// </summary>
public sealed record MachineSounds(AudioClip gear, AudioClip gear2, AudioClip addToSlot, AudioClip addOnPipe, AudioClip remove)
{
    /// <summary>The synthesised sounds of the run.</summary>
    public static MachineSounds Synthesised() => new(
        SoundLibrary.Effect(SoundEffects.GearStart),
        SoundLibrary.Effect(SoundEffects.GearLoop),
        SoundLibrary.Effect(SoundEffects.PipeAddToSlot),
        SoundLibrary.Effect(SoundEffects.PipeAddOnPipe),
        SoundLibrary.Effect(SoundEffects.PipeRemove));
}
