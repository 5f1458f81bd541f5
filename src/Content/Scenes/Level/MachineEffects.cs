using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;

namespace PandaPipes.Content;

/// <summary>The machine's short-lived effects: each plays one burst, and a pool's copy plays again.</summary>
public static class MachineEffects
{
    /// <summary>Sparks flying up from a sounding box.</summary>
    public static Template Sparks(Sprite spark) => new("Sparks", () =>
    {
        var o = new SceneObject("Sparks");
        var ps = Burst(o, spark, count: 10, lifetime: 0.6f);
        ps.shape = ParticleShape.Cone(35f, 90f, 0.25f);
        ps.startSpeed = new FloatRange(1.2f, 2.2f);
        ps.startSize = new FloatRange(0.08f, 0.16f);
        ps.gravityModifier = 0.25f;
        return o;
    });

    /// <summary>The glow of a box as it sounds.</summary>
    public static Template Light(Sprite light) => new("Light", () =>
    {
        var o = new SceneObject("Light");
        var ps = Burst(o, light, count: 1, lifetime: 0.45f);
        ps.startSpeed = 0f;
        ps.startSize = 1.3f;
        ps.startColor = new Color(1f, 0.97f, 0.8f, 0.7f);
        ps.sortingLayerName = "Foreground2";
        ps.sortingOrder = -20;
        return o;
    });

    /// <summary>The name of the note rising from the box: which name the note picks is set on the copy.</summary>
    public static Template NoteName(Sprite[] english, Sprite[] latin) => new("Note name", () =>
    {
        var o = new SceneObject("Note name");
        var ps = Burst(o, english[0], count: 1, lifetime: 1.1f);
        ps.startSpeed = 1.1f;
        ps.startSize = 0.42f;
        ps.shape = ParticleShape.Cone(0f, 90f);
        ps.sortingOrder = 60;
        var names = o.AddComponent<NotesParticles>();
        names.english = english;
        names.latin = latin;
        return o;
    });

    /// <summary>Hearts bursting above the box that sounded a wrong step.</summary>
    public static Template Hearts(Sprite heart) => new("Heart burst", () =>
    {
        var o = new SceneObject("Heart burst");
        var ps = Burst(o, heart, count: 6, lifetime: 1f);
        ps.shape = ParticleShape.Cone(60f, 90f, 0.2f);
        ps.startSpeed = new FloatRange(1f, 2f);
        ps.startSize = new FloatRange(0.18f, 0.3f);
        ps.gravityModifier = 0.15f;
        return o;
    });

    static ParticleSystem Burst(SceneObject o, Sprite sprite, int count, float lifetime) =>
        OneShotBurst.Add(o, sprite, count, lifetime, "Foreground3", 50);
}
