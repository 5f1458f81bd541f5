namespace PandaPipes.Game;

/// <summary>Where the scrolling hint text is in its cycle.</summary>
public enum signStatus
{
    waiting = 0,
    entering = 1,
    showing = 2,
    exiting = 3,
}
