using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;

namespace PandaPipes.Content;

/// <summary>
/// The level's clock at the top of the screen: a track with a finish flag and marks, and the snail crawling left
/// along it, leaving a trail whose colour tells the section it is in.
/// </summary>
public static class SnailBuilder
{
    public const string LAYER = "GUI";
    public const float TRACK_X = -1.05f, TRACK_Y = 2.02f, TRACK_LENGTH = 3.1f;
    /// <summary>Along the track: the finish flag, and the height the snail crawls at.</summary>
    public const float FLAG_X = 0.1f, CRAWL_Y = -0.03f;
    public const string LEAF_LIMIT = "Leaf left limit";

    public static Snail Build(Transform parent)
    {
        var track = new SceneObject("Snail track", parent);
        track.transform.localPosition = new Vector3(TRACK_X, TRACK_Y, 0);
        // The clock belongs to the screen's top row: it keeps its place there when the camera zooms out.
        track.AddComponent<CameraAnchored>().offset = new Vector2(TRACK_X, TRACK_Y);
        var trackPicture = new SceneObject("Track", track.transform).AddComponent<SpriteRenderer>();
        trackPicture.sprite = s_track ??= ArtLibrary.FromPainted("snail_track_level", SnailArt.Track(TRACK_LENGTH, ArtLibrary.PPU));
        trackPicture.sortingLayerName = LAYER;
        Picture(track.transform, "Flag", "snail_flag", FLAG_X, 0.02f, 1);
        // A leaf for the snail lands on the track, between the flag and the snail, and rides along with it.
        new SceneObject(LEAF_LIMIT, track.transform).transform.localPosition = new Vector3(FLAG_X, CRAWL_Y, 0);
        float[] marks = new float[3];
        for (int i = 1; i <= 3; i++)
        {
            float x = TRACK_LENGTH * (4 - i) / 4f;
            Picture(track.transform, $"Mark {i}", "snail_mark", x, 0.03f, 1);
            marks[i - 1] = x;
        }

        var o = new SceneObject("Snail", track.transform);
        o.transform.localPosition = new Vector3(TRACK_LENGTH - 0.15f, CRAWL_Y, 0);
        var parts = SnailLayout.Parts.Select(kv => new PartRig.Part(kv.Key.ToString(), ArtLibrary.Get($"snail_{kv.Key}"), kv.Value.offsetX, kv.Value.offsetY, kv.Value.order));
        var rig = PartRig.Build(o.transform, parts, LAYER, 10);
        o.AddComponent<RigPose>().rig = rig;
        o.AddComponent<Animator>().controller = Controller;

        var trailObject = new SceneObject("Trail", o.transform);
        trailObject.transform.localPosition = new Vector3(SnailLayout.TrailPoint.X, SnailLayout.TrailPoint.Y, 0);
        var trail = trailObject.AddComponent<ParticleSystem>();
        trail.sprite = ArtLibrary.Get("soft");
        trail.simulationSpace = ParticleSimulationSpace.World;
        trail.loop = true;
        trail.duration = 1f;
        trail.rateOverTime = 14f;
        trail.startLifetime = new FloatRange(2.5f, 3.5f);
        trail.startSpeed = 0f;
        trail.startSize = new FloatRange(0.09f, 0.13f);
        trail.colorOverLifetime = true;
        trail.sortingLayerName = LAYER;
        trail.sortingOrder = 5;

        var snail = o.AddComponent<Snail>();
        snail.limit = 0.15f;
        snail.marks = marks;
        // One colour per section, from calm to hurry.
        snail.colors = new[] { Color.FromRgb(0x9be7a0), Color.FromRgb(0xffe38a), Color.FromRgb(0xffb86b), Color.FromRgb(0xff8fa8) };
        snail.particles = trail;
        snail.particlesTemplate = LevelEffects.Arrival();
        return snail;
    }

    /// <summary>The marker that bounds and carries a dropped leaf: on the snail's own track.</summary>
    public static Transform LeafLeftLimit(Snail snail) => snail.transform.parent.Find(LEAF_LIMIT);

    static Engine.Rendering.Sprite s_track { get => ContentState.current.track; set => ContentState.current.track = value; }

    static void Picture(Transform parent, string name, string art, float x, float y, int order)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = new Vector3(x, y, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = ArtLibrary.Get(art);
        r.sortingLayerName = LAYER;
        r.sortingOrder = order;
    }

    static AnimatorController s_controller { get => ContentState.current.snailBuilderController; set => ContentState.current.snailBuilderController = value; }

    public static AnimatorController Controller => s_controller ??= MakeController();

    static AnimatorController MakeController()
    {
        var c = new AnimatorController("Snail");
        c.AddParameter("stop", AnimatorControllerParameterType.Trigger);
        var crawl = c.AddState("Crawl", new AnimationClip("Snail crawl", 1.4f, true, Crawl));
        var stopped = c.AddState("Stopped", new AnimationClip("Snail stopped", 3f, true, Stopped));
        c.defaultState = crawl;
        c.AddAnyStateTransition(stopped).AddCondition(AnimatorConditionMode.If, "stop");
        return c;
    }

    static void Crawl(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        float s = Easing.Wave(t);
        p.Pose("Body", scaleX: 1 + 0.06f * s, scaleY: 1 - 0.03f * s);
        p.Pose("Shell", dy: 0.01f * MathF.Abs(s), rotation: 3f * s);
        p.Pose("Eyes", rotation: 6f * Easing.Wave(t, 0.5f));
    }

    static void Stopped(SceneObject root, float t)
    {
        var p = root.GetComponent<RigPose>();
        p.Pose("Body");
        p.Pose("Shell", dy: -0.01f);
        p.Pose("Eyes", rotation: -10f + 3f * Easing.Wave(t));
    }
}
