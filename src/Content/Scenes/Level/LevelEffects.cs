using System.Numerics;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>The level's one-shot effects around the characters; each plays one burst, and a pool's copy plays again.</summary>
public static class LevelEffects
{
    /// <summary>Little notes floating up from the teacher's instrument on every step.</summary>
    public static Template TeacherNotes(Vector2 voice) => new("Teacher notes", () =>
    {
        var o = new SceneObject("Teacher notes");
        var ps = Burst(o, ArtLibrary.Get("note"), 2, new FloatRange(0.9f, 1.3f), TeacherBuilder.LAYER, 40);
        ps.shape = ParticleShape.Cone(30f, 80f, 0.05f);
        ps.startSpeed = new FloatRange(0.5f, 0.9f);
        ps.startSize = new FloatRange(0.16f, 0.24f);
        ps.startColor = Color.FromRgb(0x5b3fa8);
        ps.gravityModifier = -0.02f;
        return o;
    });

    /// <summary>The burst of stars when the snail reaches the flag.</summary>
    public static Template Arrival() => new("Snail arrival", () =>
    {
        var o = new SceneObject("Snail arrival");
        var ps = Burst(o, ArtLibrary.Get("star"), 14, new FloatRange(0.6f, 1.0f), SnailBuilder.LAYER, 30);
        ps.shape = ParticleShape.Circle(0.1f);
        ps.startSpeed = new FloatRange(0.8f, 1.8f);
        ps.startSize = new FloatRange(0.1f, 0.2f);
        ps.startColor = Color.FromRgb(0xffd84a);
        ps.gravityModifier = 0.2f;
        return o;
    });

    static ParticleSystem Burst(SceneObject o, Sprite sprite, int count, FloatRange lifetime, string layer, int order)
    {
        var ps = OneShotBurst.Add(o, sprite, count, lifetime, layer, order);
        ps.simulationSpace = ParticleSimulationSpace.World;
        return ps;
    }
}
