namespace PandaPipes.Engine.Backend;

/// <summary>
/// The gamepad's buttons the game listens to, named by where they sit: the four face buttons by compass point,
/// the cross pad, the shoulders, and the two small buttons in the middle. The left stick counts as the cross pad.
/// </summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    Up,
    Down,
    Left,
    Right,
    LeftShoulder,
    RightShoulder,
    Select,
    Start,
}
