using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Machine;

/// <summary>The particle that shows the name of a played note, in English letters or Latin syllables.</summary>
public class NotesParticles : Component
{
    /// <summary>One picture per pitch class, C first: C, C♯, D … B.</summary>
    public Sprite[] english = new Sprite[12];
    public Sprite[] latin = new Sprite[12];

    /// <summary>The player's note-name setting, read at every note.</summary>
    public Sprite[] currentList => GamePrefs.EnglishSignature ? english : latin;

    /// <summary>Note 1, 13 and 25 show the first name (C♯ … when note 12 is C, the last is C).</summary>
    public int note
    {
        set
        {
            var particles = GetComponent<ParticleSystem>();
            if (particles != null) particles.sprite = currentList[(value + 11) % 12];
        }
    }
}
