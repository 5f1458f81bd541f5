using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Tests.tutorial;

/// <summary>The hand's pictures and how it keeps inside the view.</summary>
public class TutorialHandTests : IDisposable
{
    readonly Harness h = new();

    public void Dispose() => h.world.Shutdown();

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
        float top = h.camera.transform.position.Y + h.camera.orthographicSize;
        // With y at 1.3 the hand is 1.1 below the top edge, more than its reach of 1; with y at
        // 1.5 it is 0.9 below, so it must turn over.
        o.transform.position = new Vector3(0.5f, top - 2.4f + y, 0f);

        hand.FaceInsideView();

        Assert.Equal(turned, sr.flipY);
    }
}
