using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Tutorials;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>
/// The level's tutorial layer: the pointing hand and the open step's sign, drawn over the level and its display and
/// under every menu. Its origin stands over the right end of the machine, clear of the tip cards and the display,
/// so a sign at the layer's x sits there.
/// </summary>
public static class TutorialLayerBuilder
{
    /// <summary>On the display's layer, above everything it draws; menus have layers of their own above it.</summary>
    public const string LAYER = "GUI";
    public const int SIGN_ORDER = 900;
    public const int HAND_ORDER = 910;
    public static readonly Vector2 ORIGIN = new(3.3f, 0f);
    /// <summary>The height of the signs; the layer's default would sit them under the heads-up display.</summary>
    public const float SIGN_Y = 1.08f;
    /// <summary>The hand points at the panda's belly, where a tap plays it, and at the teacher's instrument, from its right.</summary>
    public static readonly Vector3 PANDA_OFFSET = new(0.42f, 0.62f, 0f);
    public static readonly Vector3 TEACHER_OFFSET = new(0.6f, 0.67f, 0f);
    /// <summary>A stage sign fades in and out at this alpha step per frame.</summary>
    public const float FADE_SPEED = 0.08f;

    public static TutorialLayer Build(Transform parent)
    {
        var o = new SceneObject("Tutorial layer", parent);
        o.transform.localPosition = new Vector3(ORIGIN, 0f);

        var signObject = new SceneObject("Sign", o.transform);
        signObject.transform.localPosition = new Vector3(0f, SIGN_Y, 0f);
        var sign = Renderer(signObject, SIGN_ORDER);

        var handObject = new SceneObject("Hand", o.transform);
        var picture = Renderer(new SceneObject("Picture", handObject.transform), HAND_ORDER);
        var hand = handObject.AddComponent<TutorialHand>();
        hand.sr = picture;
        hand.srFree = ArtLibrary.Get(TutorialArt.HandName(TutorialHandArt.Pose.Free));
        hand.srPress = ArtLibrary.Get(TutorialArt.HandName(TutorialHandArt.Pose.Press));
        hand.srCircle = ArtLibrary.Get(TutorialArt.HandName(TutorialHandArt.Pose.Circle));
        hand.srDragPipe = ArtLibrary.Get(TutorialArt.HandName(TutorialHandArt.Pose.DragPipe));
        hand.reach = TutorialHandArt.Top;
        hand.Hide();

        var layer = o.AddComponent<TutorialLayer>();
        layer.hand = hand;
        layer.sr = sign;
        layer.sRContainer = StageSign();
        layer.pandaOffset = PANDA_OFFSET;
        layer.teacherOffset = TEACHER_OFFSET;
        return layer;
    }

    /// <summary>A sign left on the stage: it fades in, stays its step's time, fades out and goes.</summary>
    public static Template StageSign() => new("Stage sign", () =>
    {
        var o = new SceneObject("Stage sign");
        Renderer(o, SIGN_ORDER - 1);
        var fade = o.AddComponent<FadeAndDestroy>();
        fade.speed = FADE_SPEED;
        fade.dest = 1f;
        fade.waitAndFadeOut = true;
        return o;
    });

    static SpriteRenderer Renderer(SceneObject o, int order)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = LAYER;
        sr.sortingOrder = order;
        return sr;
    }
}
