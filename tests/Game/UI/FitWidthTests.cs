/*
 * Checks that FitWidth shrinks a label's characters until the text fits a given width, and
 * restores the set size when a shorter text comes.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.UI;

public class FitWidthTests
{
    static (Harness h, TextMesh tm) Label(string text, float width)
    {
        var h = new Harness();
        var o = new SceneObject("Label");
        // Kept inactive while being built, so the text, size and width are all set before the
        // label goes live.
        o.SetActive(false);
        var tm = o.AddComponent<TextMesh>();
        tm.characterSize = 0.3f;
        tm.text = text;
        o.AddComponent<FitWidth>().width = width;
        o.SetActive(true);
        h.Step();
        return (h, tm);
    }

    [Fact]
    public void A_text_too_wide_for_its_button_shrinks_to_the_width_and_grows_back_for_a_short_one()
    {
        var (h, tm) = Label("Entraînement et encore", 1.5f);
        Assert.True(tm.characterSize < 0.3f);
        // The lower bound rules out shrinking further than the width demands.
        Assert.InRange(tm.blockSize.X, 1.4f, 1.5f + 1e-3f);

        tm.text = "Jouer";
        h.Step();
        // Back to exactly the size first set, not one worked out from the shrunken one.
        Assert.Equal(0.3f, tm.characterSize);
    }

    [Fact]
    public void A_text_that_fits_keeps_its_size()
    {
        var (_, tm) = Label("Play", 3f);
        Assert.Equal(0.3f, tm.characterSize);
    }
}
