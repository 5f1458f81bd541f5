using PandaPipes.Engine.Backend;

namespace PandaPipes.Engine.Input;

/// <summary>
/// What each gamepad button stands for on the keyboard: the south button is Enter, east and start are the back
/// key, the cross pad is the arrows, west plays the panda (P), north the teacher (T), the left shoulder the
/// slow replay (S), the right shoulder the hint (H), select moves on like Tab.
/// </summary>
public static class PadKeys
{
    public static Key KeyOf(PadButton button) => button switch
    {
        PadButton.South => Key.Enter,
        PadButton.East or PadButton.Start => Key.Escape,
        PadButton.West => Key.P,
        PadButton.North => Key.T,
        PadButton.LeftShoulder => Key.S,
        PadButton.RightShoulder => Key.H,
        PadButton.Select => Key.Tab,
        PadButton.Up => Key.Up,
        PadButton.Down => Key.Down,
        PadButton.Left => Key.Left,
        _ => Key.Right,
    };
}
