using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Play;

namespace PandaPipes.Content;

/// <summary>
/// The hint hummingbird: painted parts on a rig, a tap collider, two voices (songs and the wing-beat loop), a
/// sparkle trail, its beak tip, and an animator answering fly, land, forth and back.
/// </summary>
public static class BirdBuilder
{
    public const string HOME_LAYER = "Bird1";
    /// <summary>Where the bird waits, from the panda's feet.</summary>
    public static readonly Vector2 OVER_PANDA = new(0.25f, 1.75f);
    /// <summary>Where the bird heads when it leaves: off the top right of the field, however far the view zooms.</summary>
    public static readonly Vector2 LEAVE_AT = new(7f, 4.5f);

    public static Hummingbird Build(Transform parent)
    {
        var o = new SceneObject("Hummingbird", parent);
        var parts = BirdLayout.Parts.Select(kv => new PartRig.Part(kv.Key.ToString(), ArtLibrary.Get($"bird_{kv.Key}"), kv.Value.offsetX, kv.Value.offsetY, kv.Value.order));
        var rig = PartRig.Build(o.transform, parts, HOME_LAYER, 10);
        o.AddComponent<RigPose>().rig = rig;

        var beak = new SceneObject("Beak point", o.transform);
        beak.transform.localPosition = new Vector3(BirdLayout.BeakPoint.X, BirdLayout.BeakPoint.Y, 0);

        var collider = o.AddComponent<BoxCollider2D>();
        // A little larger than the bird: it is small and perched high.
        collider.size = new Vector2(0.8f, 0.7f);
        collider.sortingLayerName = "Foreground3";
        collider.sortingOrder = 50;

        var songs = o.AddComponent<AudioSource>();
        songs.volume = 1f;
        songs.release = 0.08f;
        // The wing-beat loop: a flutter that settles rather than stopping dead.
        o.AddComponent<AudioSource>().release = 0.12f;

        var trail = new SceneObject("Trail", o.transform).AddComponent<ParticleSystem>();
        trail.sprite = ArtLibrary.Get("sparkle");
        trail.simulationSpace = ParticleSimulationSpace.World;
        trail.loop = false;
        trail.playOnAwake = false;
        trail.duration = 1f;
        trail.rateOverTime = 12f;
        trail.startLifetime = new FloatRange(0.5f, 0.9f);
        trail.startSpeed = new FloatRange(0f, 0.15f);
        trail.startSize = new FloatRange(0.05f, 0.1f);
        trail.startColor = Color.FromRgb(0xfff0a0);
        trail.colorOverLifetime = true;
        trail.endColor = Color.FromRgb(0xffffff, 0f);
        trail.sortingLayerName = HOME_LAYER;
        trail.sortingOrder = 5;

        o.AddComponent<Animator>().controller = Controller;
        var bird = o.AddComponent<Hummingbird>();
        bird.beakPoint = beak.transform;
        bird.flight = SoundLibrary.Effect(SoundEffects.WingBeat);
        bird.sounds = new[] { SoundEffects.BirdSong1, SoundEffects.BirdSong2, SoundEffects.BirdSong3, SoundEffects.BirdChirp }
            .Select(SoundLibrary.Effect).ToArray();
        bird.particles = new[] { trail };
        bird.leavePoint = LEAVE_AT;
        return bird;
    }

    static AnimatorController s_controller { get => ContentState.current.birdBuilderController; set => ContentState.current.birdBuilderController = value; }

    public static AnimatorController Controller => s_controller ??= MakeController();

    static AnimatorController MakeController()
    {
        var c = new AnimatorController("Hummingbird");
        foreach (var t in new[] { "land", "fly", "forth", "back" })
            c.AddParameter(t, AnimatorControllerParameterType.Trigger);
        var perched = c.AddState("Perched", new AnimationClip("Bird perched", 2.4f, true, Perched));
        var back = c.AddState("Fly back", new AnimationClip("Bird fly back", 1f, true, (r, t) => Flying(r, 1f)));
        var forth = c.AddState("Fly forth", new AnimationClip("Bird fly forth", 1f, true, (r, t) => Flying(r, -1f)));
        c.defaultState = perched;
        c.AddAnyStateTransition(perched).AddCondition(AnimatorConditionMode.If, "land");
        c.AddAnyStateTransition(back).AddCondition(AnimatorConditionMode.If, "fly");
        c.AddAnyStateTransition(forth).AddCondition(AnimatorConditionMode.If, "forth");
        c.AddAnyStateTransition(back).AddCondition(AnimatorConditionMode.If, "back");
        return c;
    }

    // At home the bird faces the machine, on the right; it breathes and folds its wings, with a flick now and then.
    static void Perched(SceneObject root, float t)
    {
        root.transform.localScale = new Vector3(-1f, 1f, 1f);
        var p = root.GetComponent<RigPose>();
        float breath = Easing.Wave(t);
        bool flick = Easing.Within(t, 0.7f, 0.8f);
        float wing = flick ? 25f * Easing.Hop((t - 0.7f) / 0.1f) : 0f;
        p.Pose("Body", dy: 0.006f * breath, rotation: -8f + 2f * breath);
        p.Pose("WingBack", rotation: -55f + wing, scaleY: 0.8f);
        p.Pose("WingFront", rotation: -60f + wing, scaleY: 0.85f);
    }

    // The wings beat far faster than any state time: they follow the game clock, so a trigger that restarts the
    // state does not freeze them. facing 1 = left (as painted), −1 = right.
    static void Flying(SceneObject root, float facing)
    {
        root.transform.localScale = new Vector3(facing, 1f, 1f);
        var p = root.GetComponent<RigPose>();
        float beat = MathF.Sin((float)(Time.timeAsDouble * 2 * Math.PI * 9));
        p.Pose("Body", rotation: -14f + 2f * beat, dy: 0.008f * beat);
        p.Pose("WingBack", rotation: 10f + 45f * beat, scaleY: 0.55f + 0.45f * MathF.Abs(beat));
        p.Pose("WingFront", rotation: 5f + 50f * beat, scaleY: 0.6f + 0.4f * MathF.Abs(beat));
    }
}
