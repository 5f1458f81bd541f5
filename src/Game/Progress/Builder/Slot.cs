using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Progress.Builder;

/// <summary>The stack of pipes that solves one machine slot, bottom first. Empty: the level does not use the slot.</summary>
public sealed class Slot
{
    public PipeData[] pipes = Array.Empty<PipeData>();

    public Slot() { }

    public Slot(params PipeData[] pipes) => this.pipes = pipes ?? Array.Empty<PipeData>();
}
