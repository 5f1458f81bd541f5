using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;

namespace PandaPipes.Content;

/// <summary>
/// The teacher of each region: a painted animal with its instrument and voice, and an animator answering the
/// teacher's triggers (play, playShort, playLong, stopPlaying, win, startListening, wrongNote).
/// </summary>
public static class TeacherBuilder
{
    /// <summary>
    /// Used for a level teacher's parts and collider alike; Performer takes its layer from the
    /// caller instead.
    /// </summary>
    public const string LAYER = "Foreground2";

    /// <summary>Which synthesised voice each painted instrument plays: violin, xylophone, harp, clarinet.</summary>
    static readonly int[] _voiceOfRegion = { 2, 3, 1, 0 };

    /// <remarks>
    /// The voice is not read with the template: every region's background holds one, and the four voices are tens
    /// of MiB the title never plays. A region's voice is read on a worker as the player heads for the region
    /// (<see cref="SoundLibrary.PrepareRegion"/>), before a level makes its teacher.
    /// </remarks>
    public static Template Template(int region) => new($"Teacher {region}", () => Build(region));

    static SceneObject Build(int region)
    {
        var kind = TeacherArt.ForRegion(region);
        var rig = TeacherArt.Rig(kind);
        var o = new SceneObject($"Teacher ({kind})");
        Rig(o, kind, LAYER);

        var collider = o.AddComponent<BoxCollider2D>();
        collider.size = new Vector2(1.1f, 1.5f);
        collider.offset = new Vector2(0, 0.75f);
        collider.sortingLayerName = LAYER;
        collider.sortingOrder = 10;

        var animator = o.AddComponent<Animator>();
        animator.controller = Controller;

        var anchor = new SceneObject("Bird anchor", o.transform);
        anchor.transform.localPosition = new Vector3(rig.birdAnchor.X, rig.birdAnchor.Y, 0);

        int voiceIndex = _voiceOfRegion[((region % 4) + 4) % 4];
        var voices = new SceneObject("Voices", o.transform);
        var set = voices.AddComponent<PipesAudio>();
        set.samples = SoundLibrary.TeacherVoice(voiceIndex);
        set.cutNotes = SoundLibrary.TeacherIsWind(voiceIndex);
        for (int i = 0; i < 2; i++)
        {
            var v = new SceneObject($"Voice {i}", voices.transform);
            v.transform.localPosition = new Vector3(rig.voice.X, rig.voice.Y, 0);
            var source = v.AddComponent<AudioSource>();
            // Its notes are made at the melody's loudness: the teacher plays them as they are.
            source.volume = 1f;
            source.release = set.release;
            v.AddComponent<AudioFader>();
        }

        var teacher = o.AddComponent<Teacher>();
        teacher.pipesAudio = set;
        teacher.hasWindInstrument = SoundLibrary.TeacherIsWind(voiceIndex);
        teacher.birdAnchor = anchor.transform;
        teacher.particlesTemplate = LevelEffects.TeacherNotes(new Vector2(rig.voice.X, rig.voice.Y));
        return o;
    }

    static void Rig(SceneObject o, TeacherKind kind, string layer)
    {
        var rig = TeacherArt.Rig(kind);
        var parts = rig.parts.Select(kv =>
        {
            string name = kv.Key.ToString();
            // The eyes hang under Head so they follow its turns. Their layout offsets are still
            // measured from the rig, since PartRig subtracts the parent's: a head at height 1 and
            // eyes at 1.2 give a local 0.2.
            bool face = kv.Key is TeacherPart.EyesOpen or TeacherPart.EyesClosed;
            return new PartRig.Part(name, ArtLibrary.Get($"{kind}_{kv.Key}"), kv.Value.offsetX, kv.Value.offsetY, kv.Value.order, face ? "Head" : null);
        });
        var rigRoot = PartRig.Build(o.transform, parts, layer, 10);
        // Leaves one pair of eyes showing before any clip has run. The name must match the
        // TeacherPart member, because Find returns null for an unknown part and this line would
        // then throw.
        PartRig.Find(rigRoot, "EyesClosed").sceneObject.SetActive(false);
        // Added after the parts exist, because RigPose records their rest placements in Awake. If
        // that runs before this assignment, it looks up the child named "Rig" and so reaches the
        // same transform.
        o.AddComponent<RigPose>().rig = rigRoot;
    }

    /// <summary>
    /// A region's teacher on its own, away from any level (the first-run tutorial's fox): the painted animal and
    /// its animator, with no voice of its own and no part in a level.
    /// </summary>
    public static Animator Performer(int region, Transform parent, Vector2 at, float scale, string layer)
    {
        var kind = TeacherArt.ForRegion(region);
        var o = new SceneObject($"Teacher ({kind})", parent);
        // Clips pose only the rig and its parts below this object, so the position and scale set
        // here survive the animation.
        o.transform.localPosition = new Vector3(at, 0);
        o.transform.localScale = new Vector3(scale, scale, 1f);
        Rig(o, kind, layer);
        var animator = o.AddComponent<Animator>();
        animator.controller = Controller;
        return animator;
    }

    /// <summary>Which synthesised voice a region's teacher plays.</summary>
    public static int VoiceOf(int region) => _voiceOfRegion[((region % 4) + 4) % 4];

    static AnimatorController s_controller { get => ContentState.current.teacherBuilderController; set => ContentState.current.teacherBuilderController = value; }

    /// <summary>
    /// Made on first read and then kept in the cell, so a change to the returned controller reaches
    /// every teacher using it.
    /// </summary>
    public static AnimatorController Controller => s_controller ??= MakeController();

    static AnimatorController MakeController()
    {
        var c = new AnimatorController("Teacher");
        foreach (var t in new[] { "play", "playShort", "playLong", "stopPlaying", "win", "startListening", "wrongNote" })
            c.AddParameter(t, AnimatorControllerParameterType.Trigger);
        var idle = c.AddState("Idle", new AnimationClip("Teacher idle", 3f, true, Idle));
        var play = c.AddState("Play", new AnimationClip("Teacher play", 0.6f, false, Play));
        var playShort = c.AddState("Play short", new AnimationClip("Teacher play short", 0.35f, false, Play));
        // Three states share the Play motion at different lengths. This one loops and has no exit
        // of its own, so it goes on until a trigger such as stopPlaying moves it.
        var playLong = c.AddState("Play long", new AnimationClip("Teacher play long", 1.2f, true, Play));
        var listen = c.AddState("Listen", new AnimationClip("Teacher listen", 2f, true, Listen));
        var win = c.AddState("Win", new AnimationClip("Teacher win", 1.6f, false, Win));
        var wrong = c.AddState("Wrong note", new AnimationClip("Teacher wrong note", 1f, false, Wrong));
        c.defaultState = idle;

        c.AddAnyStateTransition(play).AddCondition(AnimatorConditionMode.If, "play");
        c.AddAnyStateTransition(playShort).AddCondition(AnimatorConditionMode.If, "playShort");
        c.AddAnyStateTransition(playLong).AddCondition(AnimatorConditionMode.If, "playLong");
        c.AddAnyStateTransition(idle).AddCondition(AnimatorConditionMode.If, "stopPlaying");
        c.AddAnyStateTransition(win).AddCondition(AnimatorConditionMode.If, "win");
        c.AddAnyStateTransition(listen).AddCondition(AnimatorConditionMode.If, "startListening");
        c.AddAnyStateTransition(wrong).AddCondition(AnimatorConditionMode.If, "wrongNote");
        play.AddTransition(idle).ExitTime(1f);
        playShort.AddTransition(idle).ExitTime(1f);
        win.AddTransition(idle).ExitTime(1f);
        // One-shot clips leave at their end: a wrong note returns to listening, the others to
        // idle.
        wrong.AddTransition(listen).ExitTime(1f);
        return c;
    }

    /// <summary>
    /// Clears what the previous clip left behind, as a clip writes only some parts: without it,
    /// arms raised by Win would stay up in Listen. "Rig" works as a part name because RigPose
    /// records the rig's root too.
    /// </summary>
    static void Rest(RigPose p)
    {
        p.Pose("Rig");
        p.Pose("Head");
        p.Pose("Body");
        p.Pose("ArmLeft");
        p.Pose("ArmRight");
        p.Pose("Instrument");
        p.Show("EyesOpen", true);
        p.Show("EyesClosed", false);
    }

    static void Idle(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        float breath = Easing.Wave(t);
        p.Pose("Body", scaleX: 1 + 0.01f * breath, scaleY: 1 - 0.01f * breath);
        p.Pose("Head", dy: 0.01f * breath, rotation: 2f * Easing.Wave(t, 0.5f));
        // The eyes shut for 0.04 of the three-second loop, about 0.12 seconds.
        bool blink = Easing.Within(t, 0.4f, 0.44f);
        p.Show("EyesOpen", !blink);
        p.Show("EyesClosed", blink);
    }

    static void Play(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        // One stroke per note: the bowing arm sweeps, the instrument rocks, eyes close with the music.
        float stroke = Easing.Hop(t);
        p.Pose("ArmRight", rotation: -22f * stroke);
        p.Pose("ArmLeft", rotation: 6f * stroke);
        p.Pose("Instrument", rotation: 5f * stroke, dy: 0.02f * stroke);
        p.Pose("Head", rotation: -6f * stroke);
        p.Pose("Rig", dy: 0.025f * stroke);
        // At a stroke of 0.5 the right arm is at -11 degrees with eyes open; at 0.8 it is at -17.6
        // with eyes shut.
        bool closed = stroke > 0.6f;
        p.Show("EyesOpen", !closed);
        p.Show("EyesClosed", closed);
    }

    static void Listen(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        // Turns an ear towards the panda, on the right.
        p.Pose("Head", rotation: -8f + 2f * Easing.Wave(t), dx: 0.02f);
    }

    static void Win(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        // Doubling and wrapping t gives two hops per clip, since 0.25 and 0.75 both map to 0.5,
        // while the arms swing once.
        float hop = Easing.Hop(t * 2f % 1f);
        p.Pose("Rig", dy: 0.18f * hop);
        p.Pose("ArmLeft", rotation: -50f * Easing.Hop(t));
        p.Pose("ArmRight", rotation: 50f * Easing.Hop(t));
    }

    static void Wrong(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        // Shakes its head, gently.
        float fade = 1f - t;
        // The swing shrinks to nothing by the clip's end: at t = 0.25 its factor is 7.5 degrees.
        p.Pose("Head", rotation: 10f * fade * Easing.Wave(t, 3f));
        bool closed = Easing.Within(t, 0.1f, 0.35f);
        p.Show("EyesOpen", !closed);
        p.Show("EyesClosed", closed);
    }
}
