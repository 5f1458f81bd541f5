using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Play;

/// <summary>Releases a balloon every <see cref="period"/> frames while a level is up.</summary>
public class BalloonSpawner : Component
{
    public Template balloonTemplate;
    /// <summary>Frames between two balloons.</summary>
    public int period = 600;
    int _currentValue;
    public string layer = "Background";
    public int order;
    /// <summary>Balloons made ahead, so that a release in the middle of a playing makes nothing new.</summary>
    public int prepared = 4;
    readonly Stack<Balloon> _idle = new();
    bool _prepared;

    protected override void Awake()
    {
        // Spawners started together do not release in step.
        _currentValue += Rand.Range(0, Math.Max(1, period));
    }

    protected override void Start()
    {
        if (_prepared || balloonTemplate == null) return;
        _prepared = true;
        for (int i = 0; i < prepared; i++) Keep(Make());
    }

    protected override void Update()
    {
        _currentValue++;
        if (period > 0 && _currentValue % period == 0 && Level.current != null && Level.current.sceneObject.activeInHierarchy)
            Spawn();
    }

    public Balloon Spawn()
    {
        if (balloonTemplate == null || Level.current == null) return null;
        bool reused = _idle.Count > 0;
        var balloon = reused ? _idle.Pop() : Make();
        if (balloon == null) return null;
        var o = balloon.sceneObject;
        o.transform.SetParent(Level.current.transform, true);
        o.transform.position = transform.position;
        o.transform.rotation = 0f;
        balloon.layer = layer;
        balloon.order = order;
        o.SetActive(true);
        // A new balloon starts its rise at its first activation; a kept one is started here.
        if (reused) balloon.Release();
        return balloon;
    }

    Balloon Make()
    {
        var o = Instantiate(balloonTemplate);
        var balloon = o.GetComponent<Balloon>();
        if (balloon == null)
        {
            Destroy(o);
            return null;
        }
        balloon.spawner = this;
        return balloon;
    }

    /// <summary>Takes a finished balloon back, hidden, for a later release.</summary>
    public void Keep(Balloon balloon)
    {
        if (balloon == null || _idle.Contains(balloon)) return;
        balloon.sceneObject.SetActive(false);
        balloon.transform.SetParent(transform, false);
        _idle.Push(balloon);
    }

    /// <summary>Balloons waiting for a release.</summary>
    public int kept => _idle.Count;
}
