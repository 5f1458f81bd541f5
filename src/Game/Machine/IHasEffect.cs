namespace PandaPipes.Game.Machine;

/// <summary>Anything that stands in a slot's stack: a pipe on the board, its catalogue entry, or just its effect.</summary>
public interface IHasEffect
{
    PipeEffect effect { get; }
}
