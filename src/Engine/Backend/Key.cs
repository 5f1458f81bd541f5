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
    Tab,
    /// <summary>The slow replay of the melody.</summary>
    S,
    /// <summary>The panda plays the machine.</summary>
    P,
    /// <summary>The teacher plays the melody.</summary>
    T,
    /// <summary>The hint bird.</summary>
    H,
    /// <summary>The digits choose a slot of the machine.</summary>
    One,
    Two,
    Three,
    Four,
    Five,
}
