namespace PandaPipes.Engine.Backend;

/// <summary>The keys the game listens to. Escape is the back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    F11,
    F12,
    Left,
    Right,
    Up,
    Down,
}
