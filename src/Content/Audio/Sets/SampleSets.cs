using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;

namespace PandaPipes.Content.Audio;

/// <summary>One synthesised set of note clips: clip n sounds note n (index 0 is silent).</summary>
public sealed record SampleSet(AudioClip[] samples, bool cutNotes);

/// <summary>Makes the machine's sample sets, one per region, and the set that mirrors the current region's.</summary>
public static class SampleSets
{
    /// <summary>The button clicks draw from notes 10 to 18.</summary>
    public const int ANY_MIN = 10;
    public const int ANY_MAX = 19;

    public const int REGION_COUNT = 4;

    /// <summary>The synthesised set of every region, in region order.</summary>
    public static SampleSet[] Synthesised()
    {
        var sets = new SampleSet[REGION_COUNT];
        for (int r = 0; r < sets.Length; r++) sets[r] = new SampleSet(SoundLibrary.MachineSet(r), SoundLibrary.MachineCutsNotes(r));
        return sets;
    }

    /// <summary>
    /// The machine sets of a scene that starts in <paramref name="region"/>: that region's set is made ready now,
    /// every other one when it first becomes the current region (read back from the content cache, a few
    /// milliseconds), so the sets of regions the scene never plays take no memory.
    /// </summary>
    public static AllMachineSets CreateMachineSets(Transform parent, int region)
    {
        var empty = new SampleSet(Array.Empty<AudioClip>(), false);
        var perRegion = new SampleSet[REGION_COUNT];
        for (int r = 0; r < perRegion.Length; r++)
            perRegion[r] = r == region ? new SampleSet(SoundLibrary.MachineSet(r), SoundLibrary.MachineCutsNotes(r)) : empty;
        var all = CreateMachineSets(parent, perRegion);
        all.fill = (r, audio) =>
        {
            audio.samples = SoundLibrary.MachineSet(r);
            audio.cutNotes = SoundLibrary.MachineCutsNotes(r);
        };
        return all;
    }

    public static AllMachineSets CreateMachineSets(Transform parent, IReadOnlyList<SampleSet> perRegion)
    {
        var o = new SceneObject("Machine sets", parent);
        var all = o.AddComponent<AllMachineSets>();
        var audios = new PipesAudio[perRegion.Count];
        for (int r = 0; r < audios.Length; r++)
        {
            audios[r] = new SceneObject($"Region {r} set", o.transform).AddComponent<PipesAudio>();
            audios[r].samples = perRegion[r].samples;
            audios[r].cutNotes = perRegion[r].cutNotes;
            audios[r].min = ANY_MIN;
            audios[r].max = ANY_MAX;
        }
        all.audios = audios;
        return all;
    }

    public static DynamicPipesAudio CreateDynamicSet(Transform parent)
    {
        var set = new SceneObject("Dynamic set", parent).AddComponent<DynamicPipesAudio>();
        set.min = ANY_MIN;
        set.max = ANY_MAX;
        return set;
    }
}
