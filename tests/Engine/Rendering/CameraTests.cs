/*
 * Checks how the camera fits a 16:9 view into a window of another shape, and how it converts
 * points between screen and world. The conversion tests set the window size on the harness's
 * graphics backend and then go through the harness's camera, so they cover the view rectangle and
 * the conversion together. The last test covers which camera counts as the main one when several
 * worlds have been made.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// A window that is too tall gets bars above and below: 1280 wide allows 720 high, and (1024 -
    /// 720) / 2 = 152. One that is too wide gets them at the sides: 720 high allows 1280 wide, and
    /// (1920 - 1280) / 2 = 320.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]
    [InlineData(1920, 720, 320, 0, 1280, 720)]
    public void View_is_sixteen_by_nine_and_letterboxed(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new RectI(x, y, vw, vh), Camera.ViewRect(w, h));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void Screen_and_world_points_convert_both_ways_in_any_window(int w, int h)
    {
        var harness = new Harness();
        harness.backend.graphics.WindowWidth = w;
        harness.backend.graphics.WindowHeight = h;
        harness.camera.transform.localPosition = new Vector3(4, 2.4f, -10);
        var cam = harness.camera;

        var screen = cam.WorldToScreenPoint(new Vector3(5, 3, 0));
        var back = cam.ScreenToWorldPoint(screen);
        Assert.Equal(5f, back.X, 3);
        Assert.Equal(3f, back.Y, 3);

        // The centre of the window is the camera's position; the top of the view is size above it.
        var centre = cam.ScreenToWorldPoint(new Vector3(w / 2f, h / 2f, 0));
        Assert.Equal(4f, centre.X, 3);
        Assert.Equal(2.4f, centre.Y, 3);
        var view = Camera.ViewRect(w, h);
        // Screen y grows upwards, so the view's top edge is the window height less the lower bar.
        // With no bars, as at 1280×720, that is the window's own top.
        var top = cam.ScreenToWorldPoint(new Vector3(w / 2f, h - view.y, 0));
        Assert.Equal(2.4f + cam.orthographicSize, top.Y, 3);
    }

    [Fact]
    public void Main_camera_is_the_current_worlds_even_when_an_earlier_world_left_one_enabled()
    {
        // The first world is never shut down, so its camera is still enabled when the second world
        // is made.
        var first = new Harness();
        Assert.Same(first.camera, Camera.main);
        var second = new Harness();
        Assert.Same(second.camera, Camera.main);
        Assert.NotSame(first.camera, second.camera);
    }
}
