using System.Numerics;
using PandaPipes.Engine.Scene;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Game.UI;

/// <summary>
/// Moves a target with the pointer while pressed; once let go, the target glides on, keeping
/// <see cref="breakFactor"/> of its speed every frame, and stops by itself. The target's world position never
/// leaves <see cref="minimum"/> … <see cref="maximum"/>.
/// </summary>
public class DraggerAnimator : Component
{
    /// <summary>World units per screen pixel of pointer movement.</summary>
    public const float PIXELS_TO_WORLD = 0.01f;
    /// <summary>Slower than this, in world units per frame, the glide is over.</summary>
    public const float STOPPED = 0.001f;

    public Transform target;
    public Vector2 minimum, maximum;
    public bool pressed;
    /// <summary>Share of the velocity kept per frame after the release.</summary>
    public float breakFactor = 0.9f;
    /// <summary>World units per frame.</summary>
    public Vector2 velocity;
    /// <summary>Screen pixels.</summary>
    public Vector2 previousMousePosition;

    protected override void Awake()
    {
        pressed = false;
        updating = false;
    }

    public void Click() => previousMousePosition = EngineInput.mousePosition;

    // The glide is written per frame, as the panel was tuned.
    protected override void Update()
    {
        if (pressed)
        {
            var pointer = EngineInput.mousePosition;
            velocity = (pointer - previousMousePosition) * PIXELS_TO_WORLD;
            previousMousePosition = pointer;
        }
        else
        {
            velocity *= breakFactor;
            if (velocity.Length() < STOPPED)
            {
                velocity = Vector2.Zero;
                updating = false;
            }
        }
        if (target == null) return;
        var p = target.position;
        velocity = new Vector2(Limit(p.X, velocity.X, minimum.X, maximum.X), Limit(p.Y, velocity.Y, minimum.Y, maximum.Y));
        target.position = p + new Vector3(velocity, 0f);
    }

    static float Limit(float position, float v, float min, float max)
    {
        if (position + v < min) return min - position;
        if (position + v > max) return max - position;
        return v;
    }
}
