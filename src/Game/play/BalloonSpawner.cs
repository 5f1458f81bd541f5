using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>Releases a balloon every <see cref="period"/> frames while a level is up.</summary>
public class BalloonSpawner : Component
{
    public Template balloonTemplate;
    /// <summary>Frames between two balloons.</summary>
    public int period = 600;
    int currentValue;
    public string layer = "Background";
    public int order;

    protected override void Awake()
    {
        // Spawners started together do not release in step.
        currentValue += Rand.Range(0, Math.Max(1, period));
    }

    protected override void Update()
    {
        currentValue++;
        if (period > 0 && currentValue % period == 0 && Level.current != null && Level.current.sceneObject.activeInHierarchy)
            Spawn();
    }

    public Balloon Spawn()
    {
        if (balloonTemplate == null || Level.current == null) return null;
        var o = Instantiate(balloonTemplate);
        o.transform.position = transform.position;
        o.transform.rotation = 0f;
        o.transform.SetParent(Level.current.transform, true);
        var balloon = o.GetComponent<Balloon>();
        if (balloon == null) return null;
        balloon.layer = layer;
        balloon.order = order;
        return balloon;
    }
}
