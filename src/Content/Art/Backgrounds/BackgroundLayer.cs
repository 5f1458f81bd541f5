namespace PandaPipes.Content.Art;

/// <summary>The parallax layers of a region's background, back to front.</summary>
public enum BackgroundLayer
{
    /// <summary>Sky, sun or moon, stars: moves least.</summary>
    Sky,
    /// <summary>Far scenery: hills, sea, mountains, forest.</summary>
    Far,
    /// <summary>The ground the machine and the characters stand on.</summary>
    Near,
}
