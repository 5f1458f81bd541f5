using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The sound manager: holds the machine's sample sets.</summary>
public class SoundMaker : Component
{
    public static SoundMaker current;

    /// <summary>One sample set per region.</summary>
    public AllMachineSets machineSets;
    /// <summary>The set that mirrors the current region's.</summary>
    public DynamicPipesAudio dynamicSet;

    protected override void Awake() => current = this;
}
