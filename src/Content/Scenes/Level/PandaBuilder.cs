/*
 * Makes the panda's scene object for the level, the title screen, the tutorial and the store. Each
 * public builder creates a root, lets Rig hang the painted parts and skins under it, and adds an
 * animator with one of three controllers. The controllers' clips are static methods that receive
 * the root, fetch its RigPose, return the parts to rest and then pose them for the moment t, so
 * Rig must have run on that root first. The clips keep no panda of their own, which lets several
 * pandas share a controller. The controllers are built on first use and kept in
 * ContentState.current.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using PandaPipes.Game.Store;

namespace PandaPipes.Content;

/// <summary>
/// The panda at its machine: painted parts, a tap collider and an animator whose states are idle (two variations),
/// listening, playing (turning the crank), completed, win and lose.
/// </summary>
public static class PandaBuilder
{
    public const string LAYER = "Foreground3";
    /// <summary>
    /// The parts that hang under the head and so follow its turns. The names are compared with the
    /// layout's keys as text; a part not listed here hangs directly under the rig.
    /// </summary>
    static readonly string[] _faceParts = { "EarLeft", "EarRight", "EyesOpen", "EyesClosed", "MouthHappy", "MouthSad" };

    public static Panda Build(Transform parent, Vector2 at)
    {
        var o = new SceneObject("Panda", parent);
        o.transform.localPosition = new Vector3(at, 0);
        Rig(o, LAYER);

        var collider = o.AddComponent<BoxCollider2D>();
        collider.size = new Vector2(0.9f, PandaLayout.Height);
        // Half the height upwards, so the collider runs from the object's origin to the panda's
        // full height, and 0.45 to either side.
        collider.offset = new Vector2(0, PandaLayout.Height / 2);
        collider.sortingLayerName = LAYER;
        collider.sortingOrder = 10;

        var animator = o.AddComponent<Animator>();
        // The same controller that Performer uses, so a change to its states or parameters shows
        // in both places.
        animator.controller = Controller;
        var panda = o.AddComponent<Panda>();
        panda.animator = animator;
        return panda;
    }

    /// <summary>
    /// The panda on its own, away from any machine (the title screen's): the same painted parts, breathing and
    /// waving now and then.
    /// </summary>
    public static SceneObject Figure(Transform parent, Vector2 at, float scale, string layer = LAYER)
    {
        var o = new SceneObject("Panda", parent);
        o.transform.localPosition = new Vector3(at, 0);
        o.transform.localScale = new Vector3(scale, scale, 1f);
        Rig(o, layer);
        // This controller has no parameters: it moves between its states on exit times alone, so
        // nobody needs to drive it.
        o.AddComponent<Animator>().controller = FigureController;
        return o;
    }

    /// <summary>
    /// The panda away from the level that still listens and plays on cue (the first-run tutorial's): the level's
    /// animator, without the machine's tap collider.
    /// </summary>
    public static Animator Performer(Transform parent, Vector2 at, float scale, string layer)
    {
        var o = new SceneObject("Panda", parent);
        o.transform.localPosition = new Vector3(at, 0);
        o.transform.localScale = new Vector3(scale, scale, 1f);
        Rig(o, layer);
        var animator = o.AddComponent<Animator>();
        animator.controller = Controller;
        // Hands back the animator, not the object, because the caller cues this panda by setting
        // the controller's parameters.
        return animator;
    }

    /// <summary>
    /// The painted parts under the panda's object, its face at rest (eyes open, smiling), and their pose; every hat
    /// and mask hangs under the head, hidden until the skin manager puts it on.
    /// </summary>
    static void Rig(SceneObject o, string layer)
    {
        var parts = PandaLayout.Parts.Select(kv =>
        {
            string name = kv.Key.ToString();
            // Offsets are measured from the rig even for parts under the head; PartRig subtracts
            // the parent's offset. With a head at height 1.0, eyes given as 1.2 end up 0.2 above
            // it. Giving head-relative offsets here would misplace the face.
            return new PartRig.Part(name, ArtLibrary.Get($"panda_{kv.Key}"), kv.Value.offsetX, kv.Value.offsetY, kv.Value.order,
                Array.IndexOf(_faceParts, name) >= 0 ? "Head" : null);
        });
        var skins = Enum.GetValues<PandaSkin>().Select(skin =>
        {
            var layout = PandaSkinArt.Layout(skin);
            // Skins become ordinary parts under "Head", so they turn with it. Parts are found by
            // name, so a skin must not share its name with a body part.
            return new PartRig.Part(skin.ToString(), ArtLibrary.Get(StoreArt.Skin(skin)), layout.offsetX, layout.offsetY, layout.order, "Head");
        });
        // The order of the parts does not matter, since PartRig builds parents first, but it
        // throws if no part is called "Head". Each part's own order is added to the base of 10.
        var rig = PartRig.Build(o.transform, parts.Concat(skins), layer, 10);
        // A name the layout lacks makes Find return null, and this line then throws while
        // building.
        PartRig.Find(rig, "EyesClosed").sceneObject.SetActive(false);
        PartRig.Find(rig, "MouthSad").sceneObject.SetActive(false);
        var dress = o.AddComponent<SkinManager>();
        // The array follows the order of Enum.GetValues, so reordering the skins' values moves the
        // entries. The lambda also hides each part, which happens here at once because ToArray
        // runs it.
        dress.skins = Enum.GetValues<PandaSkin>().Select(skin =>
        {
            var part = PartRig.Find(rig, skin.ToString()).sceneObject;
            part.SetActive(false);
            return part;
        }).ToArray();
        // The link between rig and clips: each motion method asks the root for this component, so
        // an animator on a root without it would fail at its first pose.
        o.AddComponent<RigPose>().rig = rig;
    }

    /// <summary>
    /// The store's panda: the same parts and skins, showing off whatever it wears and hopping for joy with each
    /// purchase ("completed"). It takes no taps.
    /// </summary>
    public static SceneObject StorePanda(Transform parent, Vector2 at, float scale, string layer)
    {
        var o = new SceneObject("Panda", parent);
        o.transform.localPosition = new Vector3(at, 0);
        o.transform.localScale = new Vector3(scale, scale, 1f);
        Rig(o, layer);
        o.AddComponent<Animator>().controller = StoreController;
        return o;
    }

    /// <summary>
    /// Kept in the current ContentState instead of a static field, so a new state starts empty and
    /// builds its own controller.
    /// </summary>
    static AnimatorController s_storeController { get => ContentState.current.storeController; set => ContentState.current.storeController = value; }

    public static AnimatorController StoreController => s_storeController ??= MakeStoreController();

    static AnimatorController MakeStoreController()
    {
        var c = new AnimatorController("Panda in the store");
        // Both are triggers, and the conditions below repeat these names as text, so the two must
        // be changed together.
        foreach (var t in new[] { "store", "completed" }) c.AddParameter(t, AnimatorControllerParameterType.Trigger);
        var idle = c.AddState("Idle", new AnimationClip("Panda idle", 2.6f, true, Idle));
        var proud = c.AddState("Store", new AnimationClip("Panda showing off", 3.2f, true, ShowingOff));
        var completed = c.AddState("Completed", new AnimationClip("Panda completed", 1.0f, false, Completed));
        c.defaultState = idle;
        idle.AddTransition(proud).AddCondition(AnimatorConditionMode.If, "store");
        c.AddAnyStateTransition(completed).AddCondition(AnimatorConditionMode.If, "completed");
        // Leads to the showing-off state, not back to idle, wherever the hop was started from. No
        // transition returns to idle, so the panda leaves it for good after the first "store" or
        // "completed".
        completed.AddTransition(proud).ExitTime(1f);
        return c;
    }

    /// <summary>A paw on the hip, the other waving now and then; the head turns this way and that to show the look.</summary>
    static void ShowingOff(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        float breath = Easing.Wave(t, 2f);
        p.Pose("Body", scaleX: 1 + 0.012f * breath, scaleY: 1 - 0.012f * breath);
        p.Pose("Head", dy: 0.01f * breath, rotation: 7f * Easing.Wave(t));
        p.Pose("ArmRight", rotation: 35f);
        // The wave fills only the stretch from 0.55 to 0.85; dividing by 0.3 turns that into 0 to
        // 1 for the hop, so t = 0.7 is its midpoint. Outside it the paw rests.
        float wave = Easing.Within(t, 0.55f, 0.85f) ? Easing.Hop((t - 0.55f) / 0.3f) : 0f;
        // The quick shake is multiplied by the wave too, so it grows and dies with the lift. With
        // the wave at 1, a shake of 1 gives -58 and a shake of -1 gives -82.
        p.Pose("ArmLeft", rotation: -70f * wave + 12f * wave * Easing.Wave(t, 6f));
        Face(p, true, Easing.Within(t, 0.3f, 0.34f));
    }

    static AnimatorController s_figureController { get => ContentState.current.figureController; set => ContentState.current.figureController = value; }

    static AnimatorController FigureController => s_figureController ??= MakeFigureController();

    static AnimatorController MakeFigureController()
    {
        var c = new AnimatorController("Panda figure");
        var idle = c.AddState("Idle", new AnimationClip("Panda idle", 2.6f, true, Idle));
        var wave = c.AddState("Idle wave", new AnimationClip("Panda wave", 2.2f, false, Wave));
        c.defaultState = idle;
        // Exit times count plays of the clip, so idle runs twice, 2 × 2.6 = 5.2 seconds, before
        // the single wave. This works because the idle clip loops.
        idle.AddTransition(wave).ExitTime(2f);
        wave.AddTransition(idle).ExitTime(1f);
        return c;
    }

    /// <summary>
    /// Lives in the current ContentState like the other two controllers.
    /// </summary>
    static AnimatorController s_controller { get => ContentState.current.pandaBuilderController; set => ContentState.current.pandaBuilderController = value; }

    /// <summary>Shared by every panda: the states and their procedural motions.</summary>
    public static AnimatorController Controller => s_controller ??= MakeController();

    static AnimatorController MakeController()
    {
        var c = new AnimatorController("Panda");
        // Triggers mark single events, while the bools below describe conditions that last until
        // they are cleared. The transitions refer to all of them by these names.
        foreach (var t in new[] { "completed", "win", "lose" }) c.AddParameter(t, AnimatorControllerParameterType.Trigger);
        foreach (var b in new[] { "playing", "listening", "next" }) c.AddParameter(b, AnimatorControllerParameterType.Bool);

        var idle = c.AddState("Idle", new AnimationClip("Panda idle", 2.6f, true, Idle));
        var idle2 = c.AddState("Idle wave", new AnimationClip("Panda wave", 2.2f, false, Wave));
        var listening = c.AddState("Listening", new AnimationClip("Panda listening", 1.8f, true, Listening));
        var playing = c.AddState("Playing", new AnimationClip("Panda playing", 0.8f, true, Playing));
        var completed = c.AddState("Completed", new AnimationClip("Panda completed", 1.0f, false, Completed));
        var win = c.AddState("Win", new AnimationClip("Panda win", 1.2f, true, Win));
        var lose = c.AddState("Lose", new AnimationClip("Panda lose", 2.5f, false, Lose));
        c.defaultState = idle;
        // Both idle variations carry the same behaviour, so whichever is running is covered.
        idle.AddBehaviour<PandaIdleAnimation>();
        idle2.AddBehaviour<PandaIdleAnimation>();
        playing.AddBehaviour<PandaPlayingStatus>();

        // Win, lose and completed can cut in from any state, so they need no transitions from each
        // of the others.
        c.AddAnyStateTransition(win).AddCondition(AnimatorConditionMode.If, "win");
        c.AddAnyStateTransition(lose).AddCondition(AnimatorConditionMode.If, "lose");
        c.AddAnyStateTransition(completed).AddCondition(AnimatorConditionMode.If, "completed");
        // Completed, win and lose are left out on purpose of the list: if "playing" is set during
        // one of them, it takes effect once the panda is back in idle.
        foreach (var calm in new[] { idle, idle2, listening })
        {
            var t = calm.AddTransition(playing);
            t.AddCondition(AnimatorConditionMode.If, "playing");
        }
        foreach (var calm in new[] { idle, idle2 })
            calm.AddTransition(listening).AddCondition(AnimatorConditionMode.If, "listening");
        // Listening and playing both fall back to idle and never straight to each other's rest; if
        // "listening" is still set when playing ends, idle passes the panda on to it.
        listening.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, "listening");
        playing.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, "playing");
        // Needs both the end of a play and "next", so the wave never cuts a breath short and the
        // idle clip repeats while "next" is off.
        idle.AddTransition(idle2).ExitTime(1f).AddCondition(AnimatorConditionMode.If, "next");
        idle2.AddTransition(idle).ExitTime(1f);
        completed.AddTransition(idle).ExitTime(1f);
        // The win clip loops, so an exit time of 3 means three hops, 3 × 1.2 = 3.6 seconds.
        // Completed and lose play once and leave at their end.
        win.AddTransition(idle).ExitTime(3f);
        lose.AddTransition(idle).ExitTime(1f);
        return c;
    }

    /// <summary>
    /// Sets both halves of each pair, so exactly one mouth and one pair of eyes are chosen whatever
    /// the previous clip left.
    /// </summary>
    static void Face(RigPose p, bool happy, bool eyesClosed)
    {
        p.Show("MouthHappy", happy);
        p.Show("MouthSad", !happy);
        p.Show("EyesOpen", !eyesClosed);
        p.Show("EyesClosed", eyesClosed);
    }

    /// <summary>
    /// Clears what the last clip or moment left behind, since a motion poses only the parts it
    /// moves. It must come before the other poses, or it would wipe them out. A clip that moves a
    /// further part needs that part added here.
    /// </summary>
    static void Rest(RigPose p)
    {
        p.Pose("Rig");
        p.Pose("ArmLeft");
        p.Pose("ArmRight");
        p.Pose("Head");
        p.Pose("Body");
    }

    static void Idle(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        float breath = Easing.Wave(t);
        // The body widens by as much as it flattens, at most slightly: with breath at 1 it is
        // 1.012 wide and 0.988 high, which keeps its bulk about the same.
        p.Pose("Body", scaleX: 1 + 0.012f * breath, scaleY: 1 - 0.012f * breath);
        p.Pose("Head", dy: 0.012f * breath, rotation: 1.5f * Easing.Wave(t, 0.5f));
        Face(p, true, Easing.Within(t, 0.9f, 0.95f));
    }

    static void Wave(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        float lift = Easing.Hop(t);
        // Arm and head are both scaled by the lift, so they leave the rest pose and return to it
        // together, and the sway cannot show while the paw is down.
        p.Pose("ArmLeft", rotation: -75f * lift + 15f * lift * Easing.Wave(t, 3f));
        p.Pose("Head", rotation: 5f * lift);
        Face(p, true, Easing.Within(t, 0.45f, 0.5f));
    }

    static void Listening(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        // Leans towards the teacher, on the left, and sways to the tune.
        p.Pose("Head", dx: -0.02f, rotation: 9f + 3f * Easing.Wave(t));
        p.Pose("Body", rotation: 2f * Easing.Wave(t));
        Face(p, true, Easing.Within(t, 0.6f, 0.66f));
    }

    static void Playing(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        // The right paw turns the crank; the whole panda bobs on the beat.
        p.Pose("ArmRight", rotation: 40f + 35f * Easing.Wave(t));
        p.Pose("ArmLeft", rotation: -8f * Easing.Wave(t));
        // The absolute value keeps the bob at zero or above, so the panda rises from its standing
        // height and never sinks below it.
        float bob = MathF.Abs(Easing.Wave(t, 0.5f));
        p.Pose("Rig", dy: 0.03f * bob);
        p.Pose("Head", rotation: 4f * Easing.Wave(t));
        Face(p, true, false);
    }

    static void Completed(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        float hop = Easing.Hop(t);
        // Moves and stretches the whole rig, so all the parts go along. At a full hop it is 0.25
        // higher, 0.96 wide and 1.04 high.
        p.Pose("Rig", dy: 0.25f * hop, scaleX: 1 - 0.04f * hop, scaleY: 1 + 0.04f * hop);
        p.Pose("ArmLeft", rotation: -60f * hop);
        p.Pose("ArmRight", rotation: 60f * hop);
        Face(p, true, false);
    }

    static void Win(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        float hop = MathF.Abs(Easing.Wave(t, 0.5f));
        p.Pose("Rig", dy: 0.3f * hop);
        p.Pose("ArmLeft", rotation: -70f + 15f * Easing.Wave(t, 2f));
        // The exact negative of the left arm's angle, so the paws mirror each other: with the wave
        // at 1 they stand at -55 and 55.
        p.Pose("ArmRight", rotation: 70f - 15f * Easing.Wave(t, 2f));
        p.Pose("Head", rotation: 6f * Easing.Wave(t));
        Face(p, true, Easing.Within(t, 0.2f, 0.5f));
    }

    static void Lose(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        Rest(p);
        // Reaches 1 at a third of the way through, so the slump is quick and the rest of the clip
        // is spent in it. Beyond that the argument exceeds 1, and the pose relies on Smooth
        // holding its end value.
        float down = Easing.Smooth(t * 3f);
        p.Pose("Head", dy: -0.05f * down, rotation: -8f * down + 4f * down * Easing.Wave(t, 2f));
        p.Pose("ArmLeft", rotation: 15f * down);
        p.Pose("ArmRight", rotation: -15f * down);
        p.Pose("Rig", scaleY: 1 - 0.03f * down);
        // The one motion with the sad mouth. The next clip's own Face call brings the smile back.
        Face(p, false, t > 0.3f && t < 0.8f);
    }
}
