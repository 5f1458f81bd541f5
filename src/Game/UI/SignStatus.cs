namespace PandaPipes.Game.UI;

/// <summary>Where the scrolling hint text is in its cycle.</summary>
public enum SignStatus
{
    waiting = 0,
    entering = 1,
    showing = 2,
    exiting = 3,
}
