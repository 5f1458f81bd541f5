/*
 * Builds the whole sandbox under one root object: sky, a row of balls, four lines of text and a
 * button with a particle burst. Build runs once through and returns nothing; what happens later
 * starts from the button's action, a closure that keeps the burst, the balls, the star sprite and
 * the root. Each click fires the burst, sends the balls to their other height and scatters eight
 * stars that fade and destroy themselves.
 */
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Smoke;

/// <summary>
/// A small scene that exercises the engine: painted sprites on several layers, text in the four languages, a
/// button that clicks and shakes, a fade, an easing mover and a burst of stars.
/// </summary>
public static class SandboxScene
{
    public const string BUTTON = "Sandbox Button";

    /// <summary>
    /// The accents, inverted marks, ligature and dashes make the text renderer show more than plain
    /// ASCII letters.
    /// </summary>
    static readonly string[] _lines =
    {
        "English — Play the melody back, little panda!",
        "Español — ¡Toca la melodía otra vez, pequeño panda! ¿Listo?",
        "Português — Toque a melodia de novo: ação, coração, pião!",
        "Français — Rejoue la mélodie, petit panda : à toi, cœur léger, Noël !",
    };

    public static void Build()
    {
        var root = new SceneObject("Sandbox");

        var sky = new SceneObject("Sky", root.transform).AddComponent<SpriteRenderer>();
        sky.sprite = SandboxArt.Sky();
        sky.sortingLayerName = "Background";

        uint[] colours = { 0xff6b6b, 0xffd93d, 0x6bcb77, 0x4d96ff, 0xc77dff };
        var balls = new List<BasicMover>();
        for (int i = 0; i < colours.Length; i++)
        {
            var ball = new SceneObject("Ball " + i, root.transform);
            // Five balls 1.6 apart stand at -3.2, -1.6, 0, 1.6 and 3.2, centred on zero. Another
            // colour would land at 4.8 and put the row off centre.
            ball.transform.localPosition = new Vector3(-3.2f + i * 1.6f, 1.55f, 0);
            var r = ball.AddComponent<SpriteRenderer>();
            r.sprite = SandboxArt.Ball(colours[i]);
            // Neighbours alternate between two sorting layers: balls 0, 2 and 4 on one, 1 and 3 on
            // the other.
            r.sortingLayerName = i % 2 == 0 ? "Foreground2" : "Foreground3";
            balls.Add(ball.AddComponent<BasicMover>());
            ball.AddComponent<Wobbler>().amplitude = 6;
        }

        for (int i = 0; i < _lines.Length; i++)
        {
            var line = new SceneObject("Line " + i, root.transform);
            // The lines step down by 0.36, at 0.75, 0.39, 0.03 and -0.33, which leaves them above
            // the button at -1.55.
            line.transform.localPosition = new Vector3(0, 0.75f - i * 0.36f, 0);
            var t = line.AddComponent<TextMesh>();
            t.text = _lines[i];
            t.characterSize = 0.22f;
            t.color = Color.FromRgb(0x1d2433);
            t.sortingLayerName = "GUI";
        }

        var buttonObject = new SceneObject(BUTTON, root.transform);
        buttonObject.transform.localPosition = new Vector3(0, -1.55f, 0);
        var buttonRenderer = buttonObject.AddComponent<SpriteRenderer>();
        buttonRenderer.sprite = SandboxArt.Button(2.2f, 0.6f, 0xff8c42);
        buttonRenderer.sortingLayerName = "GUI";
        var collider = buttonObject.AddComponent<BoxCollider2D>();
        // Matches the painted button's 2.2 by 0.6, so the clickable area and the picture stay the
        // same size; change both together.
        collider.size = new Vector2(2.2f, 0.6f);
        // The AudioSource and the Tremble go on before SandboxButton, which fetches both in its
        // Awake.
        buttonObject.AddComponent<AudioSource>();
        buttonObject.AddComponent<Tremble>().updating = false;
        var label = new SceneObject("Label", buttonObject.transform);
        label.transform.localPosition = new Vector3(0, 0.01f, 0);
        var labelText = label.AddComponent<TextMesh>();
        labelText.text = "Play ♪";
        labelText.characterSize = 0.3f;
        labelText.color = Color.white;
        labelText.sortingLayerName = "GUI";
        // Inside the GUI layer the label has order 1, the scattered stars 2 and the burst 3, so
        // the burst draws over both.
        labelText.sortingOrder = 1;

        var burstObject = new SceneObject("Burst", buttonObject.transform);
        var burst = burstObject.AddComponent<PandaPipes.Engine.Particles.ParticleSystem>();
        burst.sprite = SandboxArt.Ball(0xffffff);
        burst.loop = false;
        burst.playOnAwake = false;
        burst.duration = 0.5f;
        // With no steady rate, the particles come only from the burst of 24 at time 0, and since
        // it neither loops nor plays on awake, only when the action calls Play.
        burst.rateOverTime = 0;
        burst.bursts.Add(new PandaPipes.Engine.Particles.ParticleBurst(0f, 24));
        burst.startLifetime = new PandaPipes.Engine.Particles.FloatRange(0.5f, 0.9f);
        burst.startSpeed = new PandaPipes.Engine.Particles.FloatRange(1.5f, 3f);
        burst.startSize = new PandaPipes.Engine.Particles.FloatRange(0.08f, 0.2f);
        burst.startColor = Color.FromRgb(0xfff3b0);
        burst.colorOverLifetime = true;
        burst.gravityModifier = 0.5f;
        burst.shape = PandaPipes.Engine.Particles.ParticleShape.Circle(0.3f);
        burst.sortingLayerName = "GUI";
        burst.sortingOrder = 3;

        var button = buttonObject.AddComponent<SandboxButton>();
        button.clickClip = SoundLibrary.Effect(PandaPipes.Content.Audio.SoundEffects.Click);
        // Painted once here and shared by the stars of every click, instead of being painted again
        // for each.
        var star = SandboxArt.Star(0xffd93d);
        button.action = () =>
        {
            burst.Play();
            foreach (var mover in balls)
                mover.TargetXY = new Vector2(mover.transform.localPosition.X, mover.transform.localPosition.Y > 1.4f ? 1.15f : 1.55f);
            for (int i = 0; i < 8; i++)
            {
                var s = new SceneObject("Star", root.transform);
                // Y falls between -1.25, the button's top edge, and -0.75, so the stars appear
                // just above it.
                s.transform.localPosition = new Vector3(Rand.Range(-1.2f, 1.2f), -1.55f + Rand.Range(0.3f, 0.8f), 0);
                s.transform.localRotation = Rand.Range(0f, 72f);
                var sr = s.AddComponent<SpriteRenderer>();
                sr.sprite = star;
                sr.sortingLayerName = "GUI";
                sr.sortingOrder = 2;
                var fade = s.AddComponent<FadeAndDestroy>();
                fade.alpha = 1f;
                fade.speed = 0.02f;
                // Started last, once alpha and speed are set. The fade also removes the star, so
                // repeated clicks do not pile up objects under the root.
                fade.FadeOutAndDestroy();
            }
        };
    }
}
