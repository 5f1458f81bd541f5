namespace PandaPipes.Content.Art;

/// <summary>The parts the hint hummingbird is painted in.</summary>
public enum BirdPart
{
    WingBack, Body, WingFront,
}
