using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>One sample set per region, in region order.</summary>
public class AllMachineSets : Component
{
    public PipesAudio[] audios = Array.Empty<PipesAudio>();

    public PipesAudio currentSet => audios[Region.currentIndex];
}
