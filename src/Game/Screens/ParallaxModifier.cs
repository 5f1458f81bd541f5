using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Screens;

/// <summary>
/// A background layer that follows the camera by a share of its movement: 0 stays with the world, 1 stays with
/// the view. The camera repositions every live layer while it moves.
/// </summary>
public class ParallaxModifier : Component
{
    public static List<ParallaxModifier> allPM => ScreenFlow.current.allPM;

    /// <summary>Authored: how much of the camera's movement the layer takes.</summary>
    public float factor;
    /// <summary>The layer's world position at creation.</summary>
    public Vector2 zero;

    protected override void Awake()
    {
        allPM.Add(this);
        Init();
        updating = false;
    }

    protected override void Start() => ApplyPosition();

    protected override void OnDestroy() => allPM.Remove(this);

    public void Init()
    {
        var p = transform.position;
        zero = new Vector2(p.X, p.Y);
    }

    public void ApplyPosition()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var c = cam.transform.position;
        var p = (new Vector2(c.X, c.Y) - zero) * factor;
        transform.localPosition = new Vector3(p.X, p.Y, transform.localPosition.Z);
    }

    /// <summary>Repositions every live layer.</summary>
    public static void ApplyAll()
    {
        for (int i = 0; i < allPM.Count; i++)
            if (allPM[i] != null && allPM[i].sceneObject.activeInHierarchy) allPM[i].ApplyPosition();
    }
}
