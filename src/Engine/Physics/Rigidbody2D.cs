/*
 * Each Step turns the forces summed by AddForce into velocity, then moves the transform by that
 * new velocity; particle systems read the same per-world gravity.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Physics;

/// <summary>A point mass moved in the physics step: forces, gravity and linear drag; no collisions.</summary>
public sealed class Rigidbody2D : Component
{
    public Vector2 velocity;
    public float drag;
    public float mass = 1f;
    public float gravityScale;
    public bool isKinematic;

    public static Vector2 gravity { get => _gravityCell.Value; set => _gravityCell.Value = value; }
    static readonly PerWorld<Vector2> _gravityCell = new(() => new Vector2(0, -9.81f));

    Vector2 _force;

    public void AddForce(Vector2 force) => _force += force;

    internal void Step(float dt)
    {
        // Forces are dropped here too, so none pile up to kick the body once it stops being
        // kinematic.
        if (isKinematic) { _force = Vector2.Zero; return; }
        velocity += (_force / MathF.Max(mass, 1e-6f) + gravity * gravityScale) * dt;
        // The floor makes strong drag stop the body, not reverse it: drag 60 at dt 0.02 would give
        // -0.2.
        velocity *= MathF.Max(0f, 1f - drag * dt);
        _force = Vector2.Zero;
        var p = transform.position;
        transform.position = new Vector3(p.X + velocity.X * dt, p.Y + velocity.Y * dt, p.Z);
    }
}
