using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content.Art;

/// <summary>
/// The pictures of one kind of pipe: its main picture, the back layer of a ring, the landing preview, the
/// inventory icon and the outline of a plain pipe.
/// </summary>
public sealed record PipeArt(Sprite sprite, Sprite sprite2, Sprite ghostSprite, Sprite inventoryIcon, Sprite linesSprite);
