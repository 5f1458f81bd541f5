/*
 * Checks that a CameraAnchored object keeps its place and apparent size on the screen, by
 * comparing its screen point after one step with that after the camera has moved and zoomed.
 */
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content.Tests.Scenes;

public class CameraAnchoredTests
{
    [Theory]
    [InlineData(0f, 0f, 2.4f)]
    [InlineData(1f, 0.5f, 3.0f)]
    [InlineData(-2f, 0.3f, 2.7f)]
    public void Keeps_its_place_on_screen_whatever_the_camera_does(float cx, float cy, float size)
    {
        var h = new Harness();
        var track = new SceneObject("Track");
        var anchored = track.AddComponent<CameraAnchored>();
        anchored.offset = new Vector2(-1.05f, 2.02f);
        h.Step();
        var screenBefore = h.camera.WorldToScreenPoint(track.transform.position);

        h.camera.transform.localPosition = new Vector3(cx, cy, -10);
        h.camera.orthographicSize = size;
        h.Step();

        var screenAfter = h.camera.WorldToScreenPoint(track.transform.position);
        Assert.Equal(screenBefore.X, screenAfter.X, 2);
        Assert.Equal(screenBefore.Y, screenAfter.Y, 2);
        // The scale grows with the view to cancel the zoom: 1 at size 2.4, 1.125 at 2.7 and 1.25
        // at 3.0.
        Assert.Equal(size / 2.4f, track.transform.localScale.X, 4);
    }
}
