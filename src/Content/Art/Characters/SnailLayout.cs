using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The snail's parts in character space (root on the ground under the middle of
/// its foot, y up). It crawls toward smaller x, so it faces left.
///
/// | part  | pivot (offset)  | turns about                 | order |
/// |-------|-----------------|-----------------------------|-------|
/// | Eyes  | (−0.2, 0.17)    | where the stalks leave head | 0     |
/// | Body  | (0, 0)          | middle of the foot          | 1     |
/// | Shell | (0.06, 0.07)    | where it sits on the back   | 2     |
///
/// The trail leaves from <see cref="TrailPoint"/>.
/// </summary>
public static class SnailLayout
{
    public static readonly SKPoint TrailPoint = new(0.22f, 0.02f);

    public static IReadOnlyDictionary<SnailPart, PartLayout> Parts { get; } = new Dictionary<SnailPart, PartLayout>
    {
        [SnailPart.Eyes] = PartLayout.Of("Eyes", -0.34f, 0.12f, -0.08f, 0.4f, -0.2f, 0.17f, 0),
        [SnailPart.Body] = PartLayout.Of("Body", -0.34f, -0.04f, 0.32f, 0.26f, 0, 0, 1),
        [SnailPart.Shell] = PartLayout.Of("Shell", -0.14f, 0.04f, 0.28f, 0.44f, 0.06f, 0.07f, 2),
    };
}
