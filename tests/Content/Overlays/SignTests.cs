/*
 * Checks how the new-region and congratulations signs move, when they accept input and how they
 * close, counting frames of 0.02 s on a booted game. Each test stores its rig in _rig, opens a
 * sign through OverlayContainer and steps the world, reading the sign's own fields such as phase
 * and going. What congratulations shows depends on the static Congratulations.currentMode, which
 * has to be set before the sign opens and is put back to no by the tests that would otherwise
 * leave another text behind.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Particles;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Overlays;

/// <summary>The celebration signs as the game builds them; one frame of the rig is one physics step.</summary>
public class SignTests : IDisposable
{
    OverlaysRig _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// Searches the whole scene by object name, so a burst is counted wherever it hangs, without
    /// going through the sign.
    /// </summary>
    static int Bursts() => Engine.Scene.Component.FindObjectsOfType<ParticleSystem>()
        .Count(p => p.sceneObject.name == "New region burst");

    [Fact]
    public void The_new_region_sign_bursts_once_in_its_seventh_step_and_closes_itself()
    {
        var r = _rig = new OverlaysRig();
        OverlayContainer.OpenNewRegionSign();
        var sign = r.Top<NewRegion>();
        // Stays -1 until a burst is first seen; the test for a negative value keeps later frames
        // from overwriting that step.
        int burstStep = -1;
        for (int step = 1; step <= 60; step++)
        {
            r.h.Step();
            if (burstStep < 0 && Bursts() > 0) burstStep = step;
        }
        Assert.Equal(7, burstStep);
        // Counted after all 60 steps, so a second burst at any later point of the run, or one
        // removed too soon, would show.
        Assert.Equal(1, Bursts());
        Assert.True(sign.going);
        // The board reached y = 1 half way and is on its way back.
        Assert.InRange(sign.sign.localPosition.Y, sign.y0, 1f);
        Assert.True(r.h.RunUntil(() => !sign.going, 0.2f));
        // The end of the movement and the closing are separate: when going turns false the sign is
        // still on the stack, and it leaves within the next 2 s.
        Assert.Same(sign, OverlayContainer.currentOverlay);
        Assert.True(r.h.RunUntil(() => OverlayContainer.currentOverlay == null, 2f), "the sign did not close itself");
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_sign_is_on_top()
    {
        var r = _rig = new OverlaysRig();
        ScreenManager.GoToRegions();
        Assert.True(r.Arrive(ScreenManager.REGIONS));
        OverlayContainer.OpenNewRegionSign();
        var sign = r.Top<NewRegion>();
        r.Escape();
        // Five more frames give a screen change started by the key time to show, so the checks
        // cover the screen below as well as the sign.
        r.h.Step(5);
        Assert.Same(sign, OverlayContainer.currentOverlay);
        Assert.Equal(ScreenManager.REGIONS, ScreenManager.currentScreen);
        Assert.False(ScreenManager.inTransition);
    }

    [Fact]
    public void Congratulations_come_down_and_answer_OK_only_two_seconds_after_coming_to_rest()
    {
        var r = _rig = new OverlaysRig();
        Congratulations.currentMode = CongratsMode.difficulty;
        OverlayContainer.OpenCongratulations();
        var sign = r.Top<Congratulations>();
        // The board comes to rest when the phase reaches half pi; its height is then 0.
        Assert.True(r.h.RunUntil(() => sign.phase >= MathF.PI / 2f, 1f));
        // The phase grows by speed on each step, so dividing the two gives the number of steps:
        // 32, or 0.64 s.
        Assert.Equal(32, (int)MathF.Round(sign.phase / sign.speed));
        Assert.Equal(0f, sign.sign.localPosition.Y, 2);
        Assert.Equal("You have finished every Easy level!", sign.text1.text);
        Assert.Equal("A new challenge is waiting for you.", sign.text2.text);

        int sounds = r.h.sounds.Count;
        r.h.RunSeconds(1.5f);
        // Presses OK about 1.5 s after the board came to rest. Even with the 0.2 s that Tap adds,
        // this stays short of two seconds, so the press must change nothing, not even the count of
        // sounds.
        r.Tap(sign.okButton);
        Assert.Same(sign, OverlayContainer.currentOverlay);
        Assert.Equal(sounds, r.h.sounds.Count);
        Assert.Equal(0f, sign.sign.localPosition.Y, 2);

        // Brings the wait to about 2.2 s, past the limit, so the same tap is now accepted.
        r.h.RunSeconds(0.5f);
        Assert.True(sign.okButtonIsAble);
        r.Tap(sign.okButton);
        // The accepted press switches the button off at once, so a second one can't start the
        // departure again.
        Assert.False(sign.okButtonIsAble);
        Assert.True(sign.sign.localPosition.Y > 0f, "the board did not go on along its curve");
        Assert.True(r.h.RunUntil(() => OverlayContainer.currentOverlay == null, 2f), "the sign did not fade out and close");
    }

    [Fact]
    public void The_whole_game_finished_shows_its_own_lines()
    {
        var r = _rig = new OverlaysRig();
        Congratulations.currentMode = CongratsMode.all;
        OverlayContainer.OpenCongratulations();
        var sign = r.Top<Congratulations>();
        // The lines are read after two frames, and compared with the text table so that the check
        // doesn't depend on their wording.
        r.h.Step(2);
        Assert.Equal(TextManager.GetText(TextKeys.CONGRATS_ALL_1), sign.text1.text);
        Assert.Equal(TextManager.GetText(TextKeys.CONGRATS_ALL_2), sign.text2.text);
        Congratulations.currentMode = CongratsMode.no;
    }

    [Theory]
    [InlineData("")]
    [InlineData("https://pandapipes.example/games")]
    public void The_more_games_button_is_there_only_when_there_is_a_page_to_open(string page)
    {
        var r = _rig = new OverlaysRig();
        OverlayContainer.moreGamesPage = page;
        string opened = null;
        // Takes the address in place of a browser, so the test can compare it and nothing is
        // opened.
        Application.openUrlHook = url => opened = url;
        try
        {
            Congratulations.currentMode = CongratsMode.difficulty;
            OverlayContainer.OpenCongratulations();
            var sign = r.Top<Congratulations>();
            r.h.Step(2);
            bool hasPage = page.Length > 0;
            Assert.Equal(hasPage, sign.googleButton.sceneObject.activeInHierarchy);
            if (!hasPage)
            {
                // Without the second button, OK moves to the middle of the board. The return still
                // passes through the finally block.
                Assert.Equal(0f, sign.okButton.transform.localPosition.X, 3);
                return;
            }
            // Tap reads the button's position once, so the board must have stopped moving first.
            // Unlike OK, this button answers without the two-second wait.
            Assert.True(r.h.RunUntil(() => sign.phase >= MathF.PI / 2f, 1f));
            r.Tap(sign.googleButton);
            Assert.Equal(page, opened);
        }
        finally
        {
            // Both are static, so they are restored even when a check above has failed.
            Application.openUrlHook = null;
            Congratulations.currentMode = CongratsMode.no;
        }
    }
}
