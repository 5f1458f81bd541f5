namespace PandaPipes.Engine.Particles;

/// <summary>Where particles start and which way they fly, in the system's own space.</summary>
public struct ParticleShape
{
    public ParticleShapeType type;
    /// <summary>Disc radius, or half the width of the cone's base, in world units.</summary>
    public float radius;
    /// <summary>Cone: the largest angle from <see cref="direction"/>, in degrees.</summary>
    public float angle;
    /// <summary>Cone: the mean direction in degrees, counter-clockwise from +x (90 = up).</summary>
    public float direction;

    public static ParticleShape Circle(float radius) => new() { type = ParticleShapeType.Circle, radius = radius };

    public static ParticleShape Cone(float angle, float direction, float radius = 0f) =>
        new() { type = ParticleShapeType.Cone, angle = angle, direction = direction, radius = radius };
}
