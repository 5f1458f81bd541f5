namespace PandaPipes.Content.Art;

/// <summary>The three looks of a switch pill.</summary>
public enum SwitchLook
{
    Off,
    On,
    /// <summary>One of several values (note names, language).</summary>
    Choice,
}
