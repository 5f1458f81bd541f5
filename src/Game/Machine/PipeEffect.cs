namespace PandaPipes.Game.Machine;

/// <summary>What a pipe does and by how much: semitones, a slot distance, a length step or a repeat count.</summary>
public struct PipeEffect
{
    public PipeEffectType type;
    public int value;

    public PipeEffect(PipeEffectType type, int value)
    {
        this.type = type;
        this.value = value;
    }

    public override readonly string ToString() => $"{type} {value:+0;-0;0}";
}
