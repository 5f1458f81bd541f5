/*
 * Checks how TextMesh lays out and draws a string. Each test steps a fresh Harness once, then
 * reads either the backend's count of texts drawn in that frame or the component's own lines and
 * block size.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Tests.Rendering;

public class TextMeshTests
{
    // At the default size a line is 37.5 pixels high: an outline of 0.02 is under a pixel, one of 0.08 three.
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.02f, 18)]
    [InlineData(0.08f, 50)]
    public void Each_line_is_drawn_once_plus_eight_times_for_a_thin_outline_and_twenty_four_for_a_wide_one(float outline, int drawn)
    {
        var h = new Harness();
        var t = new SceneObject("Label").AddComponent<TextMesh>();
        t.text = "Easy 1\n¡Olé!";
        t.outlineWidth = outline;
        h.Step();
        // The text has two lines, so no outline gives 2 draws, a thin one 2 × (1 + 8) = 18 and a
        // wide one 2 × (1 + 24) = 50.
        Assert.Equal(drawn, h.backend.graphics.textsLastFrame);
    }

    [Fact]
    public void Long_text_wraps_between_words_at_the_width()
    {
        var h = new Harness();
        var t = new SceneObject("Hint").AddComponent<TextMesh>();
        t.characterSize = 0.2f;
        t.maxWidth = 2f;
        t.text = "Drag the pipes into the slots and tap the panda to play";
        h.Step();
        Assert.True(t.lines.Count > 1);
        // Joining with single spaces gives the text back, so a break replaces one space and loses
        // no word.
        Assert.Equal(t.text, string.Join(" ", t.lines));
        Assert.True(t.blockSize.X <= 2f + 1e-4f);
    }
}
