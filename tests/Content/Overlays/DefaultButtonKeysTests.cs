/*
 * Presses Enter and Space over panels opened through the overlay rig and watches which button
 * answers. The outcome is read from the pause state or from counters raised by the yes and no
 * callbacks, so a press handled twice would show. Time is run after each press, since a panel
 * needs some frames to close.
 */
using PandaPipes.Engine.Backend;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Overlays;

/// <summary>Enter and Space press the default button of the panel on top, as the game builds its panels.</summary>
public class DefaultButtonKeysTests : IDisposable
{
    /// <summary>
    /// Kept in a field so that Dispose can end the rig even when a test fails midway; it is null if
    /// the rig was never made.
    /// </summary>
    OverlaysRig _rig;

    public void Dispose() => _rig?.Dispose();

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void The_pause_menu_resumes(Key key)
    {
        var r = _rig = new OverlaysRig();
        r.OpenLevel();
        r.Escape();
        r.Top<Pause>();
        Assert.True(Level.current.paused);
        r.h.PressKey(key);
        Assert.True(r.h.RunUntil(() => OverlayContainer.currentOverlay == null, 1f), "the key did not resume");
        // The overlay can be gone before the level has resumed, so two more frames pass before the
        // pause is read.
        r.h.Step(2);
        Assert.False(Level.current.paused);
    }

    /// <summary>
    /// The warning flag moves the default: a plain question counts 1 yes and 0 no, a warning 0 yes
    /// and 1 no, so a careless Enter does not confirm it.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void A_question_takes_yes_and_a_warning_question_takes_no(bool warning, int yesWanted, int noWanted)
    {
        var r = _rig = new OverlaysRig();
        int yes = 0, no = 0;
        OverlayContainer.OpenConfirm(() => yes++, () => no++, TextKeys.CONFIRM_RESET, warning);
        r.h.Step(2);
        r.h.PressKey(Key.Enter);
        r.h.RunSeconds(0.5f);
        Assert.Null(OverlayContainer.currentOverlay);
        Assert.Equal((yesWanted, noWanted), (yes, no));
        // With nothing on top and no default on the screen, the keys do nothing.
        r.h.PressKey(Key.Space);
        r.h.RunSeconds(0.5f);
        Assert.Equal((yesWanted, noWanted), (yes, no));
    }

    [Fact]
    public void Only_the_top_panel_answers_and_a_frozen_default_does_not()
    {
        var r = _rig = new OverlaysRig();
        r.OpenLevel();
        r.Escape();
        var pause = r.Top<Pause>();
        int yes = 0;
        OverlayContainer.OpenConfirm(() => yes++, TextKeys.CONFIRM_RESET);
        r.h.Step(2);
        var popup = r.Top<PopupConfirm>();
        // Freezing the popup's default leaves the key without a taker on the top panel. It must
        // not fall through to the pause menu's resume button underneath.
        popup.buttonYes.frozen = true;
        r.h.PressKey(Key.Enter);
        r.h.RunSeconds(0.5f);
        Assert.Same(popup, OverlayContainer.currentOverlay);
        Assert.Equal(0, yes);
        // The same key on the same popup now works, so the freeze alone had held it back.
        popup.buttonYes.frozen = false;
        r.h.PressKey(Key.Enter);
        r.h.RunSeconds(0.5f);
        Assert.Equal(1, yes);
        // The question went; the pause menu under it is still up.
        Assert.Same(pause, OverlayContainer.currentOverlay);
    }
}
