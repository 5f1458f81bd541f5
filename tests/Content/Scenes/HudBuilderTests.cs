/*
 * Checks the in-level display that HudBuilder makes, using blank pictures so that no real art has
 * to be drawn. BuildHud creates a world, a pipe catalogue and an instance of the display's
 * template. The tests then recognise each part by the name of its blank sprite or sound. The last
 * test needs no display: it asks the art library itself whether the real pictures exist.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;
using static PandaPipes.Content.Tests.BlankArt;

namespace PandaPipes.Content.Tests.Scenes;

public class HudBuilderTests
{
    static GUI BuildHud(out AllPipesData catalogue)
    {
        // Created for its effect alone: the world has to exist before the template is built and
        // instantiated.
        new Harness();
        // Each blank is named after its catalogue entry, which lets a test match an item's icon to
        // its pipe.
        var data = PipeCatalogue.Create(null, e => new PipeArt(Blank(e.name), null, Blank("ghost"), Blank("icon " + e.name), null));
        catalogue = data;
        // 441 zero samples at 44100 Hz make a silent clip of 10 ms.
        return EngineObject.Instantiate<GUI>(HudBuilder.Template(BlankArt.Hud(), data, new AudioClip("pick up", new float[441], 44100), null));
    }

    [Fact]
    public void The_display_is_wired_with_its_parts_and_they_start_quiet()
    {
        var gui = BuildHud(out var catalogue);

        Assert.Equal(3, gui.hearts.items.Length);
        Assert.All(gui.hearts.items, h => Assert.Equal("heart full", h.bRenderer.spriteFull.name));
        Assert.NotNull(gui.levelTitle);
        Assert.NotNull(gui.hintText);
        Assert.NotNull(gui.coins.textField);
        Assert.NotNull(gui.coins.particles);
        Assert.NotNull(gui.helpParticles);
        Assert.NotNull(gui.winParticlesTemplate);
        // That is (3.9, 2.06, 0), compared without tolerance.
        Assert.Equal(new Vector3(3f * 1.3f, 2f * 1.03f, 0), gui.pauseButton.transform.localPosition);
        Assert.NotNull(gui.helpButton.tremble);
        Assert.False(gui.errorPipe.visible);
        Assert.Equal("switch", gui.errorPipe.switchSprite.name);
        Assert.False(gui.birdPoint.sr.enabled);
        Assert.Equal("bird ghost", gui.birdPoint.sr.sprite.name);

        var items = gui.inventory.allItems;
        // The inventory holds one item for each catalogue entry, all hidden and idle until a level
        // gives them a number.
        Assert.Equal(catalogue.list.Length, items.Count);
        Assert.All(items, item =>
        {
            Assert.False(item.visible);
            Assert.False(item.updating);
            Assert.Equal("pick up", item.pickUpSound.name);
            Assert.Equal(8, item.numberDisplayer.sprites.Length);
            Assert.Equal("icon " + item.data.name, item.sr.sprite.name);
        });
        Assert.Equal(HudLayout.inventoryStart.Y, gui.inventory.startingPoint.Y);
    }

    [Fact]
    public void A_practice_start_hides_hearts_shows_the_practice_title_and_the_coins_and_the_row_packs()
    {
        var gui = BuildHud(out var catalogue);
        LevelManager.isPracticeModeOn = true;
        LevelManager.isBuilderOn = false;
        // Set before StartLevel so that the coin text has a known value to show.
        GamePrefs.Coins = 40;

        gui.StartLevel();
        // Only ordinary pipes with an effect value up to 7 are stocked, which gives the seven
        // visible items checked below.
        foreach (var item in gui.inventory.allItems)
            if (!item.data.isSpecial && item.data.effect.value <= 7) item.number = Inventory.MAX_INVENTORY_ITEM_NUMBER;
        // The numbers were changed directly, so the row is laid out again before it is read.
        gui.inventory.ArrangePipes();

        Assert.Equal("40", gui.coins.textField.text);
        Assert.Equal("Practice Mode", gui.levelTitle.text);
        Assert.False(gui.hearts.sceneObject.activeSelf);
        var shown = gui.inventory.visibleItems;
        Assert.Equal(7, shown.Count);
        Assert.Equal("count 9", shown[0].numberDisplayer.sr.sprite.name);
        // Seven items have six gaps between them, so a centred row starts three distances left of
        // the middle, and shown[3] is its middle item.
        Assert.Equal(-0.5f * HudLayout.INVENTORY_DISTANCE * 6, gui.inventory.startingPoint.X, 4);
        Assert.Equal(HudLayout.inventoryStart.Y, shown[3].transform.localPosition.Y);
        // The flag is static and would carry over into later tests.
        LevelManager.isPracticeModeOn = false;
    }

    [Fact]
    public void Every_picture_the_display_asks_the_art_library_for_exists()
    {
        // The second argument of Range is a count, so this gives badge_2 to badge_9: eight
        // pictures, as many as the number displayer has sprites.
        var names = new[] { "heart_full", "heart_empty", "button_pause", "button_help", "coin", "sign_no", "sign_replace",
            "sign_switch", "bird_ghost_pipe", "sparkle", "star", "note" }
            .Concat(Enumerable.Range(2, 8).Select(n => $"badge_{n}"));
        Assert.All(names, n => Assert.True(ArtLibrary.Has(n), n));
    }
}
