namespace PandaPipes.Content.Art;

/// <summary>Sizes of the pipes, in world units.</summary>
public static class PipeLayout
{
    /// <summary>Height of one semitone of plain pipe (the pipes' <c>yByDemitone</c>).</summary>
    public const float SemitoneHeight = 0.215f;

    /// <summary>Width of a plain pipe's sprite (collars included); use it as the collider width.</summary>
    public const float PlainWidth = 0.5f;

    /// <summary>Width of the tube between the collars.</summary>
    public const float TubeWidth = 0.40f;

    /// <summary>Width of the collar at each end of a plain pipe.</summary>
    public const float CollarWidth = 0.48f;

    /// <summary>Height of the collar at each end of a plain pipe.</summary>
    public const float CollarHeight = 0.038f;

    /// <summary>Width of a special pipe's sprite; the ring itself is <see cref="RingWidth"/> wide.</summary>
    public const float SpecialWidth = 0.66f;

    /// <summary>Height of a special pipe's sprite: its collider height and the rings' spacing.</summary>
    public const float SpecialHeight = 0.63f;

    /// <summary>Outer width of a special pipe's ring.</summary>
    public const float RingWidth = 0.6f;

    /// <summary>Height of the plain pipe of <paramref name="value"/> semitones.</summary>
    public static float PlainHeight(int value) => SemitoneHeight * value;
}
