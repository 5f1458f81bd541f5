using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Audio;

/// <summary>
/// What one world keeps of the sound: the effects maker, the music and who makes a region's sounds.
/// </summary>
public sealed class AudioState : WorldState<AudioState>
{
    // MusicBackground
    internal MusicBackground musicBackground;
    internal AudioSource source;

    // SoundMaker
    internal SoundMaker soundMaker;
    internal Action<int> regionPreparer;
}
