/*
 * Each test starts from Boot, which builds a headless world on a new profile, accepts the consent
 * panel and returns the tutorial in its PlayFox step. AtThePipes runs on from there until
 * PlayInventory, and from then on the tests tap, drag and step frames, reading the tutorial's
 * public state after each move. Played by hand, the steps run PlayFox, PlayInventory, LocatePipes,
 * PlayPipes, PlayFoxCompletedGame, PlayPanda and None, after which the levels screen opens. The
 * helpers share the harness in _h, so Boot has to run before any of them.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.Tutorials;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>The first-run tutorial as the game builds it, played on the headless world with the pointer.</summary>
public class FirstRunTutorialTests : IDisposable
{
    /// <summary>
    /// Null until Boot sets it. xUnit makes a new instance of the class for each test, so no two
    /// tests share a harness.
    /// </summary>
    Harness _h;

    public void Dispose()
    {
        // A test that fails before Boot has made its harness leaves nothing to shut down.
        if (_h == null) return;
        // World.Current is static, so this test's world is made the current one again before it is
        // shut down.
        _h.world.MakeCurrent();
        _h.world.Shutdown();
    }

    /// <summary>
    /// Returns once the tutorial screen has settled and its first step has begun, so callers can
    /// act at once. With acceptWithEnter the consent is given by key instead of by a tap on the
    /// button; the rest of the start is the same.
    /// </summary>
    UITutorial Boot(bool acceptWithEnter = false)
    {
        var h = _h = new Harness(withCamera: false);
        LocalGamesService.offline = true;
        GamePrefs.commandLineLanguage = GameLanguage.English;
        // The new, empty directory holds no stored consent, so the consent panel is what the game
        // opens on.
        Application.persistentDataPath = Directory.CreateTempSubdirectory("pp-tutorial-").FullName;
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        // Both libraries add their jobs before LoadNow is called, and all the content is loaded
        // before any scene is built.
        SoundLibrary.AddLoadingJobs();
        ArtLibrary.AddLoadingJobs();
        ContentLibrary.LoadNow();
        PandaPipes.Content.Scenes.RegisterAll();
        new SceneObject("Game Prefs").AddComponent<GamePrefs>();
        ConsentBuilder.Build(GameContent.SCENES, "https://pandapipes.example/privacy");
        // A few frames pass before the panel is given any input.
        h.Step(3);
        var accept = World.Current.Find(ConsentBuilder.ACCEPT);
        if (acceptWithEnter) h.PressKey(PandaPipes.Engine.Backend.Key.Enter);
        else h.Tap(At(accept.transform));
        // currentScreen alone is not enough, because a transition can still be running when it
        // already names the tutorial.
        Assert.True(h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.TUTORIAL && !ScreenManager.inTransition, 10f),
            $"a new profile's first start did not open the tutorial (now {ScreenManager.currentScreen})");
        var tutorial = (UITutorial)ScreenManager.FindScreen(ScreenManager.TUTORIAL);
        // The screen can be up a little before its first step begins, so the step is waited for
        // separately.
        Assert.True(h.RunUntil(() => tutorial.step == TutorialSteps.PlayFox, 2f));
        return tutorial;
    }

    /// <summary>
    /// Drops the depth, as the pointer works in the flat world plane.
    /// </summary>
    static Vector2 At(Transform t) => new(t.position.X, t.position.Y);

    /// <summary>
    /// Stricter than the wait in Boot: the camera must also have stopped moving. Gives false if
    /// that takes more than 15 seconds.
    /// </summary>
    bool Arrived(string screen) =>
        _h.RunUntil(() => ScreenManager.currentScreen == screen && !ScreenManager.inTransition && !MainCamera.current.updating, 15f);

    [Fact]
    public void A_new_profile_opens_on_the_tutorial_with_the_fox_playing_and_nothing_tappable()
    {
        var t = Boot();
        Assert.True(LevelManager.isTutorial);
        // The panda's listening flag is how these tests tell that the fox is playing.
        Assert.True(t.pandaAnimator.GetBool(UITutorial.PANDA_LISTENING));
        Assert.True(t.BlockFox && t.BlockPanda);
        // Inventory places have two separate blocks, one for dragging and one for clicking, and
        // both must be on during the fox's song.
        Assert.All(t.inventorySlots, s => Assert.True(s.BlockDrag && s.BlockSlotClick));
        Assert.True(t.playFoxMessage.activeSelf);
        Assert.False(t.playInventoryMessage.activeSelf);
    }

    [Fact]
    public void Enter_on_the_consent_panel_accepts_it_as_its_button_does()
    {
        var t = Boot(acceptWithEnter: true);
        // The stored preference and the log line show that the key went through the whole
        // acceptance and did not merely close the panel.
        Assert.Equal(1, Preferences.GetInt(LoadingProgress.PREFS_KEY));
        Assert.Contains(_h.logLines, l => l.text == LoadingProgress.CONSENT_LOG);
        Assert.Equal(TutorialSteps.PlayFox, t.step);
    }

    // Past the fox's song, in the step where the pipes are tapped.
    UITutorial AtThePipes()
    {
        var t = Boot();
        Assert.True(_h.RunUntil(() => t.step == TutorialSteps.PlayInventory, 8f), "the fox's song did not end");
        return t;
    }

    /// <summary>
    /// Both ways out of PlayInventory end in LocatePipes with dragging allowed and ghosts on. They
    /// differ in when the step changes and in whether the boxes take clicks straight away.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pipes_step_moves_on_at_once_when_all_three_are_tapped_and_after_three_seconds_otherwise(bool tapAll)
    {
        var t = AtThePipes();
        if (tapAll)
        {
            foreach (var slot in t.inventorySlots) _h.Tap(At(slot.transform));
            _h.Step(2);
            Assert.Equal(TutorialSteps.LocatePipes, t.step);
            // Early taps leave the boxes deaf until the pipes are in: the step's own timer was stopped with it.
            _h.RunSeconds(3.5f);
            Assert.All(t.machineSlots, s => Assert.True(s.BlockClickSlot));
        }
        else
        {
            // With nothing tapped, the step still holds at 2.8 s and has moved on by 2.8 + 0.4 =
            // 3.2 s, which brackets the three-second timer.
            _h.RunSeconds(2.8f);
            Assert.Equal(TutorialSteps.PlayInventory, t.step);
            _h.RunSeconds(0.4f);
            Assert.Equal(TutorialSteps.LocatePipes, t.step);
            // Unlike after early taps, the boxes already take clicks when the timer ends the step.
            Assert.All(t.machineSlots, s => Assert.False(s.BlockClickSlot));
        }
        Assert.All(t.inventorySlots, s => Assert.False(s.BlockDrag));
        Assert.All(t.machineSlots, s => Assert.True(s.EnableGhost));
        Assert.True(t.locatePipesMessage.activeSelf);
    }

    [Fact]
    public void A_pipe_let_go_away_from_its_box_fades_home_and_its_place_fades_back_in()
    {
        var t = AtThePipes();
        // Waiting out the three-second timer without a tap leads to LocatePipes, where pipes may
        // be dragged.
        _h.RunSeconds(3.2f);
        var place = t.inventorySlots[0];
        var pipe = place.m_pipe;
        // 1.6 to the right of the place and 0.9 below it, a point where no box takes the pipe.
        var nowhere = new Vector2(place.transform.position.X + 1.6f, place.transform.position.Y - 0.9f);
        _h.PointerDown(At(place.transform));
        _h.PointerMove(nowhere, 10);
        // Time for both fades to finish: the pipe appears under the pointer while the picture in
        // its place disappears.
        _h.RunSeconds(0.35f);
        Assert.Equal(UIPipe.States.FollowMouse, pipe.state);
        Assert.True(pipe.alpha > 0.99f, "the dragged pipe did not fade in under the pointer");
        Assert.True(place.imageAlpha < 0.01f, "the place did not fade away as its pipe left");
        _h.PointerUp(nowhere);
        Assert.Equal(UIPipe.States.ReturnInventory, pipe.state);
        Assert.True(pipe.machineSlot.SlotIsFree);
        // Caught halfway, at 0.1 s after the release, to show that both alphas change gradually
        // instead of jumping. The pipe is fading out while its place is already fading in.
        _h.RunSeconds(0.1f);
        Assert.InRange(pipe.alpha, 0.3f, 0.7f);
        Assert.InRange(place.imageAlpha, 0.15f, 0.4f);
        // Now 0.25 s after the release: the pipe has finished fading and is no longer dragged,
        // though its place is still coming back.
        _h.RunSeconds(0.15f);
        Assert.False(pipe.isDragged, "the pipe kept moving after fading out");
        Assert.True(pipe.alpha < 0.01f);
        // 0.1 + 0.15 + 0.5 = 0.75 s since the release, just past the 0.7 s the place needs.
        _h.RunSeconds(0.5f);
        Assert.True(place.imageAlpha > 0.99f, "the place did not fade back in over 0.7 s");
    }

    [Fact]
    public void A_pipe_dragged_over_another_pipes_box_stays_out_and_drops_only_into_its_own()
    {
        var t = AtThePipes();
        _h.RunSeconds(3.2f);
        var place = t.inventorySlots[0];
        var pipe = place.m_pipe;
        // Any box but the pipe's own will do, since each pipe has a single machineSlot it belongs
        // to.
        var other = t.machineSlots.First(s => s != pipe.machineSlot);
        _h.PointerDown(At(place.transform));
        _h.PointerMove(At(other.transform), 12);
        Assert.True(other.SlotIsFree);
        Assert.Equal(UIPipe.States.FollowMouse, pipe.state);
        // The pipe is caught as soon as it reaches its own box, while the pointer is still down;
        // the release afterwards only ends the gesture.
        _h.PointerMove(At(pipe.machineSlot.transform), 12);
        Assert.Equal(UIPipe.States.GoToSlot, pipe.state);
        _h.PointerUp(At(pipe.machineSlot.transform));
        _h.RunSeconds(1f);
        Assert.False(pipe.machineSlot.SlotIsFree);
        Assert.True(Vector3.Distance(pipe.transform.position, pipe.machineSlot.pipeAnchor) < 0.02f, "the pipe did not settle in its box");
        Assert.True(place.imageAlpha < 0.01f, "the place of a placed pipe still shows it");
    }

    [Fact]
    public void The_fox_answers_a_tap_only_in_its_own_step_and_the_panda_plays_once_per_tap()
    {
        var t = AtThePipes();
        // The taps on both animals aim 0.7 above their transform positions, not at the positions
        // themselves.
        var fox = new Vector2(t.foxAnimator.transform.position.X, t.foxAnimator.transform.position.Y + 0.7f);
        var panda = new Vector2(t.pandaAnimator.transform.position.X, t.pandaAnimator.transform.position.Y + 0.7f);
        _h.Tap(fox);
        _h.Step(2);
        Assert.False(t.pandaAnimator.GetBool(UITutorial.PANDA_LISTENING), "the fox played while the pipes were being tapped");

        foreach (var slot in t.inventorySlots) _h.Tap(At(slot.transform));
        _h.Step(2);
        // The drag ends at the box's pipeAnchor, the point where the pipe comes to rest, not at
        // the box's own position.
        foreach (var slot in t.inventorySlots) _h.Drag(At(slot.transform), new Vector2(slot.m_pipe.machineSlot.pipeAnchor.X, slot.m_pipe.machineSlot.pipeAnchor.Y));
        _h.Step(2);
        Assert.Equal(TutorialSteps.PlayPipes, t.step);
        foreach (var box in t.machineSlots) _h.Tap(At(box.transform));
        _h.Step(2);
        Assert.Equal(TutorialSteps.PlayFoxCompletedGame, t.step);

        _h.Tap(panda);
        _h.Step(2);
        // The machine is enabled only once the panda plays, so it shows whether the tap was taken.
        Assert.False(t.machine.enabled, "the panda played before its step");
        _h.Tap(fox);
        _h.Step(2);
        Assert.True(t.pandaAnimator.GetBool(UITutorial.PANDA_LISTENING), "tapping the fox in its step did not replay its song");

        Assert.True(_h.RunUntil(() => t.step == TutorialSteps.PlayPanda, 4f));
        _h.Step(1);
        // Counted beforehand so that only the sounds of the next two taps matter. The second tap
        // comes two frames after the first, and each must add exactly one sound.
        int before = _h.sounds.Count(s => s.source == "Panda");
        _h.Tap(panda);
        _h.Step(2);
        _h.Tap(panda);
        _h.Step(2);
        Assert.Equal(before + 2, _h.sounds.Count(s => s.source == "Panda"));
        Assert.True(t.machine.enabled);

        Assert.True(_h.RunUntil(() => t.step == TutorialSteps.None, 6f), "the panda's song did not end the tutorial");
        Assert.True(Arrived(ScreenManager.LEVEL_SELECT), "the tutorial did not hand over to the levels screen");
        Assert.False(LevelManager.isTutorial);
    }

    [Fact]
    public void Skip_leaves_for_the_levels_screen_from_any_step_and_the_camera_moves_again()
    {
        var t = AtThePipes();
        // Skip is tried here from the pipes' step, before any pipe has been touched.
        var skip = World.Current.Find("Skip");
        _h.Tap(At(skip.transform));
        Assert.True(Arrived(ScreenManager.LEVEL_SELECT), $"skip did not lead to the levels screen (now {ScreenManager.currentScreen})");
        Assert.False(LevelManager.isTutorial);
        Assert.True(MainCamera.current.enabled);
    }

    /// <summary>Plays the tutorial through by hand, from the pipes' step to the levels screen.</summary>
    void PlayThrough(UITutorial t)
    {
        // Expects the PlayInventory step, as AtThePipes leaves it; tapping all three pipes ends
        // that step without waiting for its timer.
        foreach (var slot in t.inventorySlots) _h.Tap(At(slot.transform));
        _h.Step(2);
        foreach (var slot in t.inventorySlots) _h.Drag(At(slot.transform), new Vector2(slot.m_pipe.machineSlot.pipeAnchor.X, slot.m_pipe.machineSlot.pipeAnchor.Y));
        _h.Step(2);
        foreach (var box in t.machineSlots) _h.Tap(At(box.transform));
        // The fox is not tapped here: its step passes to PlayPanda by itself within the six
        // seconds.
        Assert.True(_h.RunUntil(() => t.step == TutorialSteps.PlayPanda, 6f));
        _h.Tap(new Vector2(t.pandaAnimator.transform.position.X, t.pandaAnimator.transform.position.Y + 0.7f));
        Assert.True(_h.RunUntil(() => t.step == TutorialSteps.None, 8f), "the panda's song did not end the tutorial");
        Assert.True(Arrived(ScreenManager.LEVEL_SELECT));
    }

    [Fact]
    public void Opened_again_after_it_was_played_the_tutorial_starts_over_with_the_pipes_home_and_the_boxes_empty()
    {
        var t = AtThePipes();
        PlayThrough(t);
        // Makes sure the boxes really are full, so that finding them empty after the second
        // opening proves a reset.
        Assert.All(t.machineSlots, s => Assert.False(s.SlotIsFree));

        // The same UITutorial object is checked before and after, so whatever the first play left
        // in it would show.
        ScreenManager.GoTutorial();
        Assert.True(_h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.TUTORIAL && !ScreenManager.inTransition, 10f));
        Assert.True(_h.RunUntil(() => t.step == TutorialSteps.PlayFox, 2f));
        _h.Step(2);
        Assert.All(t.machineSlots, s => Assert.True(s.SlotIsFree && !s.WasClicked, "a box kept its pipe or its tap"));
        Assert.All(t.inventorySlots, s => Assert.False(s.WasClicked, "an inventory place kept its tap"));
        Assert.All(t.inventorySlots, s => Assert.True(s.imageAlpha > 0.99f, "an inventory place is blank"));
        Assert.All(t.inventorySlots, s => Assert.True(!s.m_pipe.isDragged && s.m_pipe.alpha < 0.01f, "a pipe still shows over the machine"));

        // The steps follow one another again from the first: tapping the pipes leads to placing them.
        Assert.True(_h.RunUntil(() => t.step == TutorialSteps.PlayInventory, 8f), "the fox's song did not end");
        foreach (var slot in t.inventorySlots) _h.Tap(At(slot.transform));
        _h.Step(2);
        Assert.Equal(TutorialSteps.LocatePipes, t.step);
        // The step must hold while no pipe is placed; state kept from the first play could push it
        // on to PlayPipes.
        _h.RunSeconds(1f);
        Assert.Equal(TutorialSteps.LocatePipes, t.step);
        PlayThrough2(t);
    }

    // The rest of a replay: the pipes go in again, and the boxes answer taps.
    void PlayThrough2(UITutorial t)
    {
        // Needs the LocatePipes step, where dragging is allowed. Filling the last box is what
        // moves the tutorial on to PlayPipes.
        foreach (var slot in t.inventorySlots) _h.Drag(At(slot.transform), new Vector2(slot.m_pipe.machineSlot.pipeAnchor.X, slot.m_pipe.machineSlot.pipeAnchor.Y));
        _h.Step(2);
        Assert.Equal(TutorialSteps.PlayPipes, t.step);
        Assert.All(t.machineSlots, s => Assert.False(s.SlotIsFree));
    }

    [Fact]
    public void A_bubble_over_the_fox_and_then_the_panda_shows_while_the_step_waits_for_a_tap_on_it()
    {
        var t = AtThePipes();
        _h.Step(2);
        // Neither bubble may show here, as the step waits for taps on the pipes and not on an
        // animal.
        Assert.False(t.foxTapHint.activeSelf || t.pandaTapHint.activeSelf, "a bubble shows while the pipes are tapped");
        foreach (var slot in t.inventorySlots) _h.Tap(At(slot.transform));
        _h.Step(2);
        foreach (var slot in t.inventorySlots) _h.Drag(At(slot.transform), new Vector2(slot.m_pipe.machineSlot.pipeAnchor.X, slot.m_pipe.machineSlot.pipeAnchor.Y));
        foreach (var box in t.machineSlots) _h.Tap(At(box.transform));
        Assert.True(_h.RunUntil(() => t.step == TutorialSteps.PlayFoxCompletedGame, 4f));
        _h.Step(2);
        Assert.True(t.foxTapHint.activeSelf, "nothing shows that the fox may be tapped");
        Assert.False(t.pandaTapHint.activeSelf);
        // Tapped, the fox plays: its bubble goes while it does.
        _h.Tap(new Vector2(t.foxAnimator.transform.position.X, t.foxAnimator.transform.position.Y + 0.7f));
        // The bubble depends on whether the fox is playing as well as on the step, so it goes
        // although the step has not changed yet.
        _h.Step(2);
        Assert.False(t.foxTapHint.activeSelf, "the fox's bubble stays while it plays");

        // Once the fox's replayed song ends, the bubble passes to the panda; the two are not shown
        // together.
        Assert.True(_h.RunUntil(() => t.step == TutorialSteps.PlayPanda, 4f));
        _h.Step(2);
        Assert.True(t.pandaTapHint.activeSelf, "nothing shows that the panda may be tapped");
        Assert.False(t.foxTapHint.activeSelf);
        _h.Tap(new Vector2(t.pandaAnimator.transform.position.X, t.pandaAnimator.transform.position.Y + 0.7f));
        _h.Step(2);
        Assert.False(t.pandaTapHint.activeSelf, "the panda's bubble stays while it plays");
    }
}
