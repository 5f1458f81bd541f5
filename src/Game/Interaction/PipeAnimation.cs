using System.Numerics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Interaction;

/// <summary>
/// Moves its pipe along a queue of flight legs: only the head leg moves, and a leg that arrives finishes in the
/// frame of the move that got it there. Runs only while the queue holds legs.
/// </summary>
public class PipeAnimation : Component
{
    public List<Destination> destinations;
    public Pipe pipe;

    protected override void Awake()
    {
        pipe = GetComponent<Pipe>();
        updating = false;
    }

    /// <summary>True while a flight is under way.</summary>
    public bool isOn => updating;

    /// <summary>The queue itself; writing installs a new queue and starts the flight.</summary>
    public List<Destination> Destinations
    {
        get => destinations;
        set
        {
            foreach (var d in value) d.pipe = pipe;
            destinations = value;
            updating = true;
        }
    }

    public Destination OnlyDestination
    {
        set => Destinations = new List<Destination> { value };
    }

    /// <summary>The last leg. Writing replaces the last leg of a running queue, or starts a one-leg flight.</summary>
    public Destination LastDestination
    {
        get => destinations[^1];
        set
        {
            value.pipe = pipe;
            if (destinations != null && destinations.Count > 0) destinations[^1] = value;
            else OnlyDestination = value;
        }
    }

    /// <summary>Appends a leg to the running queue (from a leg's callback).</summary>
    public void Push(Destination d)
    {
        d.pipe = pipe;
        destinations.Add(d);
    }

    /// <summary>Rise to <paramref name="y"/>, swing round towards the pointer, then settle on it.</summary>
    public void SetupLinePlusCurve(float y, Action cb1)
    {
        var mouse = PipeDragHandler.mouseToGame;
        var line = new LineDestination(new Vector2(transform.localPosition.X, y), cb1) { speed = 0.3f };
        var arc = new ArcDestination(new Vector2(mouse.X, mouse.Y)) { speed = 0.2f };
        mouse = PipeDragHandler.mouseToGame;
        var log = new LogDestination(new Vector2(mouse.X, mouse.Y));
        Destinations = new List<Destination> { line, arc, log };
    }

    public static List<Destination> V2ToLogDestinations(Vector2[] points)
    {
        var list = new List<Destination>(points.Length);
        foreach (var p in points) list.Add(new LogDestination(p));
        return list;
    }

    /// <summary>Drops the head leg; the flight ends when none is left.</summary>
    public void Shift()
    {
        destinations.RemoveAt(0);
        if (destinations.Count == 0) updating = false;
    }

    protected override void Update()
    {
        if (destinations == null || destinations.Count == 0)
        {
            updating = false;
            return;
        }
        var head = destinations[0];
        head.Move();
        if (!head.Reaches()) return;
        var queue = destinations;
        head.Finish();
        // A callback may have installed a new queue; only the leg that finished is dropped.
        if (ReferenceEquals(queue, destinations) && destinations.Count > 0 && ReferenceEquals(destinations[0], head)) Shift();
        else if (destinations.Count == 0) updating = false;
    }
}
