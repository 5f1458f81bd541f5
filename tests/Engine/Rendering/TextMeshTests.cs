/*
 * Checks how a TextMesh draws and wraps its text by stepping a harness world and then reading the
 * backend's count of drawn texts or the component's own lines. The step has to come after the
 * properties are set, since the results are read from the frame it runs.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Tests.Rendering;

public class TextMeshTests
{
    /// <summary>
    /// The text has two lines, so it takes 2 draws without an outline and 2 × (1 + 8) = 18 with
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.08f, 18)]
    public void Each_line_is_drawn_once_plus_eight_times_for_an_outline(float outline, int drawn)
    {
        var h = new Harness();
        var t = new SceneObject("Label").AddComponent<TextMesh>();
        t.text = "Easy 1\n¡Olé!";
        t.outlineWidth = outline;
        h.Step();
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
        // Joining the lines with single spaces gives back the text, so each break replaces exactly
        // one space and no word is split or lost.
        Assert.Equal(t.text, string.Join(" ", t.lines));
        // The small margin allows for float rounding in the measured width.
        Assert.True(t.blockSize.X <= 2f + 1e-4f);
    }
}
