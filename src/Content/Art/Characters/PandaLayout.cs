using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The panda's parts in character space (world units, root between the feet on
/// the ground, y up). Each entry's pivot is where the part turns and is also its
/// offset from the root; "left" is the viewer's left.
///
/// | part        | pivot (offset)  | turns about          | order |
/// |-------------|-----------------|----------------------|-------|
/// | Body        | (0, 0)          | feet                 | 0     |
/// | EarLeft     | (−0.21, 1.12)   | ear base             | 1     |
/// | EarRight    | (0.21, 1.12)    | ear base             | 1     |
/// | Head        | (0, 0.64)       | neck                 | 2     |
/// | EyesOpen    | (0, 0.94)       | between the eyes     | 3     |
/// | EyesClosed  | (0, 0.94)       | between the eyes     | 3     |
/// | MouthHappy  | (0, 0.79)       | mouth centre         | 3     |
/// | MouthSad    | (0, 0.79)       | mouth centre         | 3     |
/// | ArmLeft     | (−0.22, 0.56)   | shoulder             | 4     |
/// | ArmRight    | (0.22, 0.56)    | shoulder             | 4     |
///
/// Face parts move with the head: give them the head's rotation about its pivot.
/// </summary>
public static class PandaLayout
{
    /// <summary>Top of the head, where a hat sits (character space).</summary>
    public static readonly SKPoint HatAnchor = new(0, 1.2f);

    /// <summary>Where the right paw's palm is at rest (to meet the crank handle).</summary>
    public static readonly SKPoint RightPaw = new(0.36f, 0.3f);

    public const float Height = 1.3f;

    public static IReadOnlyDictionary<PandaPart, PartLayout> Parts { get; } = new Dictionary<PandaPart, PartLayout>
    {
        [PandaPart.Body] = PartLayout.Of("Body", -0.42f, -0.06f, 0.42f, 0.74f, 0, 0, 0),
        [PandaPart.EarLeft] = PartLayout.Of("EarLeft", -0.36f, 1.04f, -0.1f, 1.3f, -0.21f, 1.12f, 1),
        [PandaPart.EarRight] = PartLayout.Of("EarRight", 0.1f, 1.04f, 0.36f, 1.3f, 0.21f, 1.12f, 1),
        [PandaPart.Head] = PartLayout.Of("Head", -0.4f, 0.6f, 0.4f, 1.24f, 0, 0.64f, 2),
        [PandaPart.EyesOpen] = PartLayout.Of("EyesOpen", -0.22f, 0.86f, 0.22f, 1.02f, 0, 0.94f, 3),
        [PandaPart.EyesClosed] = PartLayout.Of("EyesClosed", -0.22f, 0.86f, 0.22f, 1.02f, 0, 0.94f, 3),
        [PandaPart.MouthHappy] = PartLayout.Of("MouthHappy", -0.1f, 0.71f, 0.1f, 0.85f, 0, 0.79f, 3),
        [PandaPart.MouthSad] = PartLayout.Of("MouthSad", -0.1f, 0.71f, 0.1f, 0.85f, 0, 0.79f, 3),
        [PandaPart.ArmLeft] = PartLayout.Of("ArmLeft", -0.47f, 0.2f, -0.12f, 0.66f, -0.22f, 0.56f, 4),
        [PandaPart.ArmRight] = PartLayout.Of("ArmRight", 0.12f, 0.2f, 0.47f, 0.66f, 0.22f, 0.56f, 4),
    };
}
