/*
 * Checks when the hand flips its picture near the top of the view and when it withholds the
 * picture because of a tip card. The hands are built without a guide, and their picture sits on a
 * child renderer whose flipY tells which way up it is.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Game.Tests.Tutorials;

/// <summary>The hand's pictures and how it keeps inside the view.</summary>
public class TutorialHandTests : IDisposable
{
    readonly Harness _h = new();

    public void Dispose() => _h.world.Shutdown();

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.3f, false)]
    [InlineData(1.5f, true)]
    [InlineData(2.3f, true)]
    public void Near_the_top_of_the_view_the_hand_turns_over_to_point_up_from_below(float y, bool turned)
    {
        var o = new SceneObject("Hand");
        var sr = new SceneObject("Picture", o.transform).AddComponent<SpriteRenderer>();
        var hand = o.AddComponent<TutorialHand>();
        hand.sr = sr;
        hand.reach = 1f;
        // The view reaches from -size to +size about the camera's height.
        float top = _h.camera.transform.position.Y + _h.camera.orthographicSize;
        // The hand is 2.4 - y below the top edge. With a reach of 1, y = 1.3 leaves 1.1 and it
        // stays upright, while y = 1.5 leaves only 0.9 and it turns over.
        o.transform.position = new Vector3(0.5f, top - 2.4f + y, 0f);

        hand.FaceInsideView();

        Assert.Equal(turned, sr.flipY);
    }

    [Fact]
    public void Turned_over_the_hand_waits_out_of_sight_while_a_tip_card_is_up_and_comes_back_after()
    {
        var o = new SceneObject("Hand");
        var sr = new SceneObject("Picture", o.transform).AddComponent<SpriteRenderer>();
        var hand = o.AddComponent<TutorialHand>();
        hand.sr = sr;
        hand.srFree = new Sprite("free", null, new RectF(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f);
        var card = new SceneObject("Card").AddComponent<TipCard>();
        sr.flipY = true;

        // The free picture is asked for just this once. The later frames must show it again by
        // themselves, so the request has to survive the wait.
        hand.Release();
        Assert.Null(hand.picture);

        // The right way up the hand points below the card's band and need not wait.
        sr.flipY = false;
        _h.Step();
        Assert.Same(hand.srFree, hand.picture);

        sr.flipY = true;
        _h.Step();
        Assert.Null(hand.picture);
        EngineObject.Destroy(card.sceneObject);
        // Frames for the destroyed card to be gone and for the hand to notice.
        _h.Step(2);
        Assert.Same(hand.srFree, hand.picture);
    }
}
