namespace PandaPipes.Game;

/// <summary>What a pipe does and by how much: semitones, a slot distance, a length step or a repeat count.</summary>
public struct PipeEffect
{
    public pipeEffectType type;
    public int value;

    public PipeEffect(pipeEffectType type, int value)
    {
        this.type = type;
        this.value = value;
    }

    public override readonly string ToString() => $"{type} {value:+0;-0;0}";
}
