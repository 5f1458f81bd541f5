using PandaPipes.Engine.Platform;

namespace PandaPipes.Engine.Particles;

/// <summary>A value picked at random between <see cref="min"/> and <see cref="max"/>; a constant when they are equal.</summary>
public struct FloatRange
{
    public float min, max;

    public FloatRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public FloatRange(float constant) : this(constant, constant) { }

    public static implicit operator FloatRange(float constant) => new(constant);

    /// <summary>A value in the range, from <see cref="Rand"/>.</summary>
    public readonly float Pick() => min == max ? min : Rand.Range(min, max);

    public override readonly string ToString() => min == max ? $"{min}" : $"[{min}, {max}]";
}
