using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Overlays;

/// <summary>
/// Tab on every screen and menu: it visits each control a pointer could press once, in reading order, and then
/// starts again; the ring shows only once a key was pressed.
/// </summary>
public class FocusOrderOnScreensTests : IDisposable
{
    OverlaysRig _rig;

    public void Dispose() => _rig?.Dispose();

    static KeyboardFocus focus => KeyboardFocus.current;

    /// <summary>A full round of Tab: every control it reached, in order, from the first in reading order.</summary>
    List<BoxCollider2D> Round()
    {
        var h = _rig.h;
        h.PressKey(Key.Tab);
        var start = focus.focused;
        Assert.NotNull(start);
        var seen = new List<BoxCollider2D> { start };
        for (int i = 0; i < 80; i++)
        {
            h.PressKey(Key.Tab);
            if (focus.focused == start) break;
            seen.Add(focus.focused);
        }
        Assert.Same(start, focus.focused);
        // Each control once, and all of them.
        Assert.Equal(seen.Count, seen.Distinct().Count());
        Assert.Equal(focus.targets.Count, seen.Count);
        // Rows from the top down, left to right within a row; after the last, the first again.
        int first = FocusOrder.Next(seen.Select(KeyboardFocus.Middle).ToList(), -1);
        seen = seen.Skip(first).Concat(seen.Take(first)).ToList();
        var middles = seen.Select(KeyboardFocus.Middle).ToList();
        for (int i = 1; i < middles.Count; i++)
            Assert.True(FocusOrder.Compare(middles[i - 1], middles[i]) < 0, $"{seen[i - 1].sceneObject.name} came before {seen[i].sceneObject.name}");
        return seen;
    }

    static BoxCollider2D Col(Component c) => c.GetComponent<BoxCollider2D>();

    [Fact]
    public void The_title_regions_and_levels_screens_are_read_in_order_from_their_first_control()
    {
        var r = _rig = new OverlaysRig();
        Assert.False(focus.ring.shown);
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        var title = Round();
        Assert.Contains(Col(splash.buttonPlay), title);
        Assert.Contains(Col(splash.buttonPractice), title);
        Assert.True(focus.ring.shown);

        // Enter on Play: the regions, where the first region's button is among the controls.
        while (focus.focused != Col(splash.buttonPlay)) r.h.PressKey(Key.Tab);
        r.h.PressKey(Key.Enter);
        Assert.True(r.Arrive(ScreenManager.REGIONS));
        var regions = (RegionsScreen)ScreenManager.FindScreen(ScreenManager.REGIONS);
        Assert.Contains(Col(regions.buttons[0]), Round());

        ScreenManager.GoToLevels();
        Assert.True(r.Arrive(ScreenManager.LEVEL_SELECT));
        var levels = (LevelsScreen)ScreenManager.FindScreen(ScreenManager.LEVEL_SELECT);
        var round = Round();
        for (int i = 0; i < 18; i++) Assert.Contains(levels.ButtonOf(i).GetComponent<BoxCollider2D>(), round);
    }

    [Fact]
    public void A_level_its_pause_menu_the_settings_and_the_ear_training_are_read_in_order()
    {
        var r = _rig = new OverlaysRig();
        r.OpenLevel();
        var game = Round();
        var gui = Level.gui;
        Assert.Contains(Col(gui.pauseButton), game);
        Assert.Contains(Col(gui.slowButton), game);
        Assert.Contains(Level.game.machine.boxes[0].bCollider, game);
        Assert.Contains(Level.game.panda.bCollider, game);
        Assert.Contains(Col(gui.inventory.visibleItems[0]), game);

        r.Tap(gui.pauseButton);
        var pause = r.Top<Pause>();
        var menu = Round();
        Assert.Contains(Col(pause.buttonResume), menu);
        // Nothing of the level under the menu is reached.
        Assert.DoesNotContain(Col(gui.pauseButton), menu);

        r.Tap(pause.buttonConfig);
        var config = r.Top<Config>();
        var settings = Round();
        Assert.Contains(Col(config.btnNotation), settings);
        Assert.Contains(Col(config.buttonTraining), settings);

        r.Tap(config.buttonTraining);
        var training = r.Top<TrainingConfig>();
        var ear = Round();
        Assert.Equal(new[] { Col(training.btnWrongStep), Col(training.btnFirstNote), Col(training.btnPalette) }, ear.Where(c => c.GetComponent<SwitcherButton>() != null));
        Assert.Contains(Col(training.tapAlong), ear);
        Assert.Contains(Col(training.offsetUp), ear);
    }

    [Fact]
    public void The_store_over_the_title_is_read_in_order_and_reaches_its_items_but_not_the_title_under_it()
    {
        var r = _rig = new OverlaysRig();
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        ScreenManager.OpenStore();
        Assert.True(r.h.RunUntil(() => PandaPipes.Game.Store.StoreUI.current != null, 3f), "the store did not open");
        r.h.RunSeconds(1f);
        var store = Round();
        var items = PandaPipes.Game.Store.StoreUI.current.GetComponentsInChildren<PandaPipes.Game.Store.StoreUISkinItem>();
        Assert.NotEmpty(items);
        Assert.Contains(store, c => items.Any(i => c.transform.IsChildOf(i.transform) || c.sceneObject == i.sceneObject));
        Assert.DoesNotContain(Col(splash.buttonPlay), store);
    }

    [Fact]
    public void Enter_presses_the_default_button_until_the_ring_is_out_and_then_the_control_under_the_ring()
    {
        var r = _rig = new OverlaysRig();
        r.OpenLevel();
        // Escape alone brings no ring: Enter is the pause menu's default, resume.
        r.Escape();
        var pause = r.Top<Pause>();
        Assert.False(focus.ring.shown);
        r.h.PressKey(Key.Enter);
        r.h.RunSeconds(0.5f);
        Assert.Null(OverlayContainer.currentOverlay);

        // With the ring out on the settings button, Enter opens the settings and does not resume.
        r.Escape();
        pause = r.Top<Pause>();
        r.h.PressKey(Key.Tab);
        Assert.True(focus.ring.shown);
        for (int i = 0; i < 20 && focus.focused != Col(pause.buttonConfig); i++) r.h.PressKey(Key.Tab);
        Assert.Same(Col(pause.buttonConfig), focus.focused);
        r.h.PressKey(Key.Enter);
        r.h.RunSeconds(0.5f);
        r.Top<Config>();
    }
}
