namespace PandaPipes.Engine.Particles;

public enum ParticleShapeType
{
    /// <summary>From anywhere in a disc, flying outwards from its centre.</summary>
    Circle,
    /// <summary>From a segment across <see cref="ParticleShape.direction"/>, flying within ±angle of it.</summary>
    Cone,
}
