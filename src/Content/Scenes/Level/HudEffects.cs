using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>The heads-up display's particles: each copy plays once and removes itself.</summary>
public static class HudEffects
{
    /// <summary>A little burst of sparkles round the coin counter.</summary>
    public static Template CoinSparkle(Sprite sparkle) => new("Coin sparkle", () =>
    {
        var o = new SceneObject("Coin sparkle");
        var ps = Burst(o, sparkle, count: 8, lifetime: 0.6f);
        ps.shape = ParticleShape.Circle(0.1f);
        ps.startSpeed = new FloatRange(0.4f, 1.1f);
        ps.startSize = new FloatRange(0.08f, 0.18f);
        ps.startColor = new Color(1f, 0.92f, 0.45f, 1f);
        return o;
    });

    /// <summary>Sparkles that call the eye to the help button after a tip has gone.</summary>
    public static Template HelpCall(Sprite sparkle) => new("Help call", () =>
    {
        var o = new SceneObject("Help call");
        var ps = Burst(o, sparkle, count: 14, lifetime: 0.9f);
        ps.shape = ParticleShape.Circle(0.3f);
        ps.startSpeed = new FloatRange(0.2f, 0.6f);
        ps.startSize = new FloatRange(0.1f, 0.22f);
        return o;
    });

    /// <summary>Stars and notes raining from above the display on a win.</summary>
    public static Template Win(Sprite star, Sprite note) => new("Win particles", () =>
    {
        var o = new SceneObject("Win particles");
        var stars = Burst(o, star, count: 40, lifetime: 2.2f);
        stars.shape = ParticleShape.Circle(3.5f);
        stars.startSpeed = new FloatRange(0.5f, 1.6f);
        stars.startSize = new FloatRange(0.15f, 0.32f);
        stars.gravityModifier = 0.3f;
        var notes = Burst(new SceneObject("Notes", o.transform), note, count: 20, lifetime: 2.2f);
        notes.shape = ParticleShape.Circle(3.5f);
        notes.startSpeed = new FloatRange(0.3f, 1.2f);
        notes.startSize = new FloatRange(0.18f, 0.3f);
        notes.gravityModifier = 0.25f;
        return o;
    });

    static ParticleSystem Burst(SceneObject o, Sprite sprite, int count, float lifetime) =>
        OneShotBurst.Add(o, sprite, count, lifetime, "GUI", 30);
}
