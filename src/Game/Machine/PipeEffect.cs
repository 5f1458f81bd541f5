namespace PandaPipes.Game.Machine;

/// <summary>What a pipe does and by how much: semitones, a slot distance, a length step or a repeat count.</summary>
public struct PipeEffect : IHasEffect
{
    public PipeEffectType type;
    public int value;

    public PipeEffect(PipeEffectType type, int value)
    {
        this.type = type;
        this.value = value;
    }

    readonly PipeEffect IHasEffect.effect => this;

    public override readonly string ToString() => $"{type} {value:+0;-0;0}";
}
