using PandaPipes.Engine.Audio;

namespace PandaPipes.Game.Tutorials;

/// <summary>One note of a character's song in the first-run tutorial: the clip and the seconds until the next.</summary>
public struct GameSong
{
    public AudioClip clip;
    public float time;

    public GameSong(AudioClip clip, float time)
    {
        this.clip = clip;
        this.time = time;
    }
}
