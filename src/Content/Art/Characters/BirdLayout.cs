using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The hummingbird's parts (root at the middle of its body; it faces left, beak
/// first). Wings flap about their roots.
///
/// | part      | pivot (offset)  | turns about | order |
/// |-----------|-----------------|-------------|-------|
/// | WingBack  | (0.03, 0.05)    | wing root   | 0     |
/// | Body      | (0, 0)          | body centre | 1     |
/// | WingFront | (0.02, 0.04)    | wing root   | 2     |
///
/// <see cref="BeakPoint"/> is the tip of the beak (the bird's <c>beakPoint</c>).
/// </summary>
public static class BirdLayout
{
    public static readonly SKPoint BeakPoint = new(-0.31f, 0.05f);

    public static IReadOnlyDictionary<BirdPart, PartLayout> Parts { get; } = new Dictionary<BirdPart, PartLayout>
    {
        [BirdPart.WingBack] = PartLayout.Of("WingBack", -0.02f, 0.0f, 0.26f, 0.3f, 0.03f, 0.05f, 0),
        [BirdPart.Body] = PartLayout.Of("Body", -0.33f, -0.16f, 0.26f, 0.15f, 0, 0, 1),
        [BirdPart.WingFront] = PartLayout.Of("WingFront", -0.03f, -0.01f, 0.27f, 0.3f, 0.02f, 0.04f, 2),
    };
}
