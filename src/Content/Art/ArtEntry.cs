namespace PandaPipes.Content.Art;

/// <summary>
/// One sprite of the game's art: its family, a unique name, the world size it is
/// meant to have, and the painter call that makes it at a given resolution.
/// <c>opaque</c> marks full-bleed backdrops (the skies) that cover every pixel
/// and so have no soft outer edge.
/// </summary>
public sealed record ArtEntry(string family, string name, float worldWidth, float worldHeight, Func<float, PaintedSprite> paint, bool opaque = false);
