namespace PandaPipes.Game.Machine;

/// <summary>The slot of the builder's scratch box.</summary>
public class ExtraSlot : Slot
{
}
