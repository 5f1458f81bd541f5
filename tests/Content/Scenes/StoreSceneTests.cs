/*
 * Boots the real world to its title, opens the store with a tap on the title's button and then
 * buys, closes or measures through the same pointer and keys a player uses. The constructor brings
 * the world to a resting title before each test, and OpenStore takes it from there to a built
 * StoreUI. Purchases are judged by the saved preferences, by the sounds the harness collected and
 * by what the store and the pandas show. Because screens, preferences and the current store are
 * static, Dispose shuts the harness's world down after each test.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Store;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>The store as the game builds it, opened over the title of the real world, with every panda of the world.</summary>
public class StoreSceneTests : IDisposable
{
    readonly Harness _h;

    public StoreSceneTests()
    {
        _h = new Harness(withCamera: false);
        GameBoot.Start("pp-store-", GameLanguage.English, consentGiven: true);
        // Three things must hold before a tap can be aimed: the title is current, its transition
        // is over and the camera rests, since positions on the screen shift while it moves. The
        // message reports all three, so a timeout shows which one was missing.
        Assert.True(_h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.SPLASH && !ScreenManager.inTransition
            && MainCamera.current != null && !MainCamera.current.updating, 15f),
            $"the title did not open: screen {ScreenManager.currentScreen ?? "(none)"}, in transition {ScreenManager.inTransition}, "
            + $"camera {(MainCamera.current == null ? "missing" : MainCamera.current.updating ? "moving" : "still")}");
        _h.RunSeconds(1f);
    }

    public void Dispose()
    {
        // Shutdown is preceded by MakeCurrent so that the world being torn down is this harness's
        // own, whichever one was current last.
        _h.world.MakeCurrent();
        _h.world.Shutdown();
    }

    static Vector2 At(Component c) => new(c.transform.position.X, c.transform.position.Y);

    /// <summary>
    /// Looks the item up afresh on each call, in the store open now. Single throws if the skin has
    /// no item or more than one, so a duplicate id fails the test too.
    /// </summary>
    StoreUISkinItem Item(PandaSkin skin) => StoreUI.current.GetComponentsInChildren<StoreUISkinItem>().Single(i => i.id == (int)skin);

    StoreUI OpenStore()
    {
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        _h.Tap(At(splash.buttonStore));
        Assert.True(_h.RunUntil(() => StoreUI.current != null, 2f), "the title's store button did not open the store");
        // Three frames let the new store settle before its buttons are aimed at.
        _h.Step(3);
        return StoreUI.current;
    }

    [Fact]
    public void A_hat_bought_with_the_pointer_replaces_the_worn_one_on_every_panda_of_the_world()
    {
        GamePrefs.Coins = 5000;
        var store = OpenStore();
        _h.Tap(At(Item(PandaSkin.StrawHat).buyButton));
        _h.Step(10);
        _h.Tap(At(Item(PandaSkin.TopHat).buyButton));
        _h.Step(10);

        Assert.Equal((int)PandaSkin.TopHat, GamePrefs.HatID);
        // The straw hat costs 600 and the top hat 1600, so 5000 falls to 4400 and then to 2800.
        // Replacing the first hat gives nothing back.
        Assert.Equal(5000 - 600 - 1600, GamePrefs.Coins);
        Assert.Equal("2800", store.Money);
        var pandas = World.Current.FindObjectsOfType<SkinManager>(true);
        // The title's panda, the level's panda on the game screen, the tutorial's and the store's own.
        Assert.Equal(4, pandas.Length);
        // Compares two rows of flags in the order of the enum's values: true at TopHat and false
        // elsewhere. This fails if the old hat is still on, if a second one shows or if a panda's
        // skins array is ordered differently from PandaSkin.
        foreach (var p in pandas)
            Assert.Equal(Enum.GetValues<PandaSkin>().Select(s => s == PandaSkin.TopHat), p.skins.Select(s => s.activeSelf));
        // The replaced hat stays owned, so its item offers to wear it again while the worn one
        // offers to take it off.
        Assert.True(Item(PandaSkin.StrawHat).selectButton.sceneObject.activeSelf);
        Assert.True(Item(PandaSkin.TopHat).removeButton.sceneObject.activeSelf);
        // Buttons hidden when the store opened read in the language once they show.
        Assert.Equal("Wear", Item(PandaSkin.StrawHat).selectButton.GetComponentInChildren<StandardTextField>().text);
        Assert.Equal("Take off", Item(PandaSkin.TopHat).removeButton.GetComponentInChildren<StandardTextField>().text);
        Assert.Contains(_h.sounds, s => s.clip == PandaPipes.Content.Audio.SoundEffects.Purchase);
    }

    [Fact]
    public void A_crown_the_coins_do_not_cover_is_refused_with_its_sound_and_the_store_says_why()
    {
        // The balance must come out unchanged at 2399, which also rules out a partial payment.
        GamePrefs.Coins = 2399;
        var store = OpenStore();
        _h.Tap(At(Item(PandaSkin.Crown).buyButton));
        _h.Step(10);

        Assert.Equal(2399, GamePrefs.Coins);
        Assert.False(GamePrefs.AvailableSkin((int)PandaSkin.Crown));
        // The id is still -1, so the refused crown was not put on either.
        Assert.Equal(-1, GamePrefs.HatID);
        Assert.Contains(_h.sounds, s => s.clip == PandaPipes.Content.Audio.SoundEffects.NoMoney);
        Assert.True(store.helpPrompt.activeSelf);
        Assert.Equal("Not enough coins!", store.helpTexts.Single().text);
    }

    [Fact]
    public void Escape_closes_the_store_and_nothing_else_and_the_title_takes_taps_again()
    {
        OpenStore();
        var play = ((SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH)).buttonPlay.GetComponent<Engine.Physics.BoxCollider2D>();
        // The open store switches off the title's play collider, which keeps taps from reaching
        // the title behind it. The same collider is checked again after closing.
        Assert.False(play.enabled);

        _h.PressKey(Key.Escape);
        _h.Step(3);

        Assert.Null(StoreUI.current);
        Assert.False(SceneManager.IsLoaded(ScreenManager.STORE));
        // The same press did not go on to the title, whose back key asks before leaving.
        Assert.Null(OverlayContainer.currentOverlay);
        Assert.True(play.enabled);
        // A second press now reaches the title and brings up its question, which shows that the
        // first was used up by closing the store.
        _h.PressKey(Key.Escape);
        Assert.IsType<PopupConfirm>(OverlayContainer.currentOverlay);
    }

    [Fact]
    public void Every_control_of_the_store_lies_inside_the_view()
    {
        OpenStore();
        var c = MainCamera.current.transform.position;
        // The view reaches REFERENCE_SIZE above and below the camera; 16:9 gives the half width,
        // so a half height of 9 would give 16.
        float halfHeight = MainCamera.REFERENCE_SIZE, halfWidth = halfHeight * 16f / 9f;
        // Passing true takes in controls that are hidden now, such as buttons that show only after
        // a purchase.
        var colliders = StoreUI.current.GetComponentsInChildren<Engine.Physics.BoxCollider2D>(true);
        Assert.NotEmpty(colliders);
        foreach (var col in colliders)
        {
            var b = col.bounds;
            Assert.True(b.x >= c.X - halfWidth && b.xMax <= c.X + halfWidth && b.y >= c.Y - halfHeight && b.yMax <= c.Y + halfHeight,
                $"{col.sceneObject.name} of the store reaches outside the view: {b}");
        }
    }
}
