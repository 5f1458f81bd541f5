using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Audio;

/// <summary>
/// What one world keeps of the sound: the effects maker, the music and who makes a region's sounds. The world makes
/// it on first use, so every new world (and every test) starts from these values; the classes that use a field keep
/// their own static name for it as a forward.
/// </summary>
public sealed class AudioState
{
    static readonly PerWorld<AudioState> _cell = new(() => new AudioState());

    /// <summary>The current world's.</summary>
    public static AudioState current => _cell.Value;

    // MusicBackground
    internal MusicBackground musicBackground;
    internal AudioSource source;

    // SoundMaker
    internal SoundMaker soundMaker;
    internal Action<int> regionPreparer;
}
