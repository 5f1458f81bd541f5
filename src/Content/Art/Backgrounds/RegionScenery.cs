using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// One region's scenery painters. Sky draws around its centre; far and near draw
/// with the origin at their bottom centre; the stage with the origin where the
/// teacher's feet go; the emblem inside a circle of radius r.
/// </summary>
public sealed record RegionScenery(
    Action<SKCanvas> sky,
    Action<SKCanvas> far,
    Action<SKCanvas> near,
    Action<SKCanvas> stage,
    Action<SKCanvas, float, float, float> emblem);
