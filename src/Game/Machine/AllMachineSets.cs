using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Machine;

/// <summary>
/// One sample set per region, in region order. A region's set may be filled only when it first becomes the
/// current one (<see cref="fill"/>): a scene plays one region at a time.
/// </summary>
public class AllMachineSets : Component
{
    public PipesAudio[] audios = Array.Empty<PipesAudio>();

    /// <summary>Fills the set of a region that has none yet; null when every set was filled up front.</summary>
    public Action<int, PipesAudio> fill;

    public PipesAudio currentSet
    {
        get
        {
            var set = audios[Region.currentIndex];
            if (set.samples.Length == 0 && fill != null) fill(Region.currentIndex, set);
            return set;
        }
    }
}
