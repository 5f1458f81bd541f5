namespace PandaPipes.Content.Art;

/// <summary>
/// Sizes and resting places of the background layers, in world units, with the
/// level camera centred on (0, 0). The sky's pivot is its centre; the far and
/// near layers' pivots are their bottom centres.
/// </summary>
public static class BackgroundLayout
{
    public const float DefaultPpu = 100f;

    public const float SkyWidth = 12f, SkyHeight = 7f;
    public const float FarWidth = 14f, FarHeight = 3.4f;
    public const float NearWidth = 14f, NearHeight = 2.6f;

    /// <summary>Where the far layer's bottom centre rests.</summary>
    public const float FarY = -1.9f;

    /// <summary>Where the near layer's bottom centre rests.</summary>
    public const float NearY = -2.9f;

    /// <summary>Height of the ground's surface above the near layer's bottom (world y −1.5 at rest).</summary>
    public const float GroundLine = 1.4f;

    /// <summary>Half-width of the strip in the middle of the near layer kept clear for the machine.</summary>
    public const float ClearHalfWidth = 2.9f;

    public const float CloudWidth = 1.8f, CloudHeight = 0.8f;
    public const float StageWidth = 1.5f, StageHeight = 0.55f;
    public const float CarvingWidth = 1.7f, CarvingHeight = 1.25f;

    public static (float w, float h) Size(BackgroundLayer layer) => layer switch
    {
        BackgroundLayer.Sky => (SkyWidth, SkyHeight),
        BackgroundLayer.Far => (FarWidth, FarHeight),
        _ => (NearWidth, NearHeight),
    };
}
