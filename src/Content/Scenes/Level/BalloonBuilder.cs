using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>
/// The coin balloons of a level: spawners below the field, each releasing balloons of its own colour, and the
/// balloon and coin templates. A balloon bobs as it rises; popped, it bursts into a star of flecks.
/// </summary>
public static class BalloonBuilder
{
    public const string LAYER = "Background";
    /// <summary>Above the world background's sky and hills, under everything of the level.</summary>
    public const int ORDER = 400;
    public const int PERIOD = 720;
    /// <summary>Balloons each spawner makes ahead: about as many as are up at once from one spawner.</summary>
    public const int PREPARED = 4;
    public const int COINS = 5;
    public const float POP_SECONDS = 0.3f;
    /// <summary>
    /// The balloons' colliders: over the machine's boxes (whose colliders reach far above them, on the default
    /// layer) so a balloon drifting past the machine takes the tap, and under the pipes, the characters and the HUD.
    /// A balloon's box is no bigger than its picture, so beside it the boxes get every tap as before.
    /// </summary>
    public const string COLLIDER_LAYER = "Default";
    public const int COLLIDER_ORDER = 400;
    /// <summary>Where the spawners sit, under the bottom of the field, each well inside the screen's sides.</summary>
    public static readonly Vector2[] SPAWNERS = { new(-3.9f, -3.4f), new(-0.4f, -3.6f), new(3.9f, -3.4f) };

    public static void Build(Transform parent)
    {
        for (int i = 0; i < SPAWNERS.Length; i++)
        {
            var o = new SceneObject($"Balloon spawner {i}", parent);
            o.transform.localPosition = new Vector3(SPAWNERS[i], 0);
            var spawner = o.AddComponent<BalloonSpawner>();
            spawner.period = PERIOD;
            spawner.prepared = PREPARED;
            spawner.order = ORDER + i * 10;
            spawner.balloonTemplate = Template(i % BalloonArt.Colours.Length);
        }
    }

    public static Template Template(int colour) => new($"Balloon {colour}", () => BuildBalloon(colour));

    static SceneObject BuildBalloon(int colour)
    {
        var o = new SceneObject("Balloon");
        var picture = new SceneObject("Picture", o.transform).AddComponent<SpriteRenderer>();
        picture.sprite = ArtLibrary.Get($"balloon_{colour}");
        var burst = new SceneObject("Burst", o.transform).AddComponent<SpriteRenderer>();
        burst.sprite = ArtLibrary.Get("balloon_burst");
        burst.color = Color.FromRgb(BalloonArt.Colours[colour]);
        burst.sortingOrder = 1;
        burst.enabled = false;

        var collider = o.AddComponent<BoxCollider2D>();
        collider.size = new Vector2(0.46f, 0.56f);
        collider.offset = new Vector2(0, 0.01f);
        collider.sortingLayerName = COLLIDER_LAYER;
        collider.sortingOrder = COLLIDER_ORDER;

        o.AddComponent<AudioSource>().volume = 1f;
        o.AddComponent<Animator>().controller = Controller;
        var balloon = o.AddComponent<Balloon>();
        balloon.coins = COINS;
        balloon.phaseSpeed = 0.012f + 0.002f * colour;
        balloon.coinTemplate = Coin;
        balloon.popSound = SoundLibrary.Effect(SoundEffects.BalloonPop);
        return o;
    }

    /// <summary>The coin a popped balloon sends to the counter.</summary>
    public static Template Coin => new("Balloon coin", () =>
    {
        var o = new SceneObject("Coin");
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.Get("coin");
        sr.sortingLayerName = "GUI";
        sr.sortingOrder = 30;
        o.AddComponent<BasicMover>().div = 0.12f;
        o.AddComponent<Coin>();
        return o;
    });

    static AnimatorController s_controller { get => ContentState.current.balloonBuilderController; set => ContentState.current.balloonBuilderController = value; }

    public static AnimatorController Controller => s_controller ??= MakeController();

    static AnimatorController MakeController()
    {
        var c = new AnimatorController("Balloon");
        c.AddParameter("pop", AnimatorControllerParameterType.Trigger);
        var drift = c.AddState("Drift", new AnimationClip("Balloon drift", 3f, true, Drift));
        var pop = c.AddState("Pop", new AnimationClip("Balloon pop", POP_SECONDS, false, Pop));
        var gone = c.AddState("Gone", new AnimationClip("Balloon gone", 1f, false, (r, t) => { }));
        c.defaultState = drift;
        drift.AddTransition(pop).AddCondition(AnimatorConditionMode.If, "pop");
        pop.AddTransition(gone).ExitTime(1f);
        pop.AddBehaviour<DestroyBalloon>();
        return c;
    }

    // A gentle tilt and stretch, as if the air were pushing it about.
    static void Drift(SceneObject root, float t)
    {
        var picture = root.transform.Find("Picture");
        if (picture == null) return;
        // A balloon used again comes back whole.
        picture.sceneObject.GetComponent<SpriteRenderer>().enabled = true;
        var burst = root.transform.Find("Burst");
        if (burst != null) burst.sceneObject.GetComponent<SpriteRenderer>().enabled = false;
        picture.localRotation = 5f * Easing.Wave(t);
        picture.localScale = new Vector3(1f + 0.02f * Easing.Wave(t, 2f), 1f - 0.02f * Easing.Wave(t, 2f), 1f);
    }

    static void Pop(SceneObject root, float t)
    {
        var picture = root.transform.Find("Picture");
        var burst = root.transform.Find("Burst");
        if (picture != null) picture.sceneObject.GetComponent<SpriteRenderer>().enabled = false;
        if (burst == null) return;
        var sr = burst.sceneObject.GetComponent<SpriteRenderer>();
        sr.enabled = true;
        float s = 0.6f + 0.8f * Easing.Smooth(t);
        burst.localScale = new Vector3(s, s, 1f);
        sr.color = sr.color.WithAlpha(1f - t * t);
    }
}
