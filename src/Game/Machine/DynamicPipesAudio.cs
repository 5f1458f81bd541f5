using PandaPipes.Game.Audio;

namespace PandaPipes.Game.Machine;

/// <summary>A sample set that mirrors the current region's, so whatever is wired to it sounds like that region.</summary>
public class DynamicPipesAudio : PipesAudio
{
    /// <summary>Called whenever a region's background is loaded.</summary>
    public void UpdateSet()
    {
        var set = SoundMaker.current.machineSets.currentSet;
        samples = set.samples;
        cutNotes = set.cutNotes;
    }
}
