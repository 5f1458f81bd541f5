namespace PandaPipes.Content.Art;

/// <summary>The parts the snail is painted in.</summary>
public enum SnailPart
{
    Eyes, Body, Shell,
}
