/*
 * Builds the two celebration signs as templates. In both, the root carries FadeAndDestroy and the
 * sign's own component, and the visible parts hang from a Board child whose transform that
 * component receives as its sign, so the board can move while the root stays put. The region sign
 * works its name out through NewRegionName and gets its stars as a further template from Burst.
 * The congratulations sign gets empty lines and the text keys to fill them with.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;
using static PandaPipes.Content.OverlayLayout;

namespace PandaPipes.Content;

/// <summary>The celebration signs: the new region's plank with its burst of stars, and the congratulations board.</summary>
public static class SignsBuilder
{
    public static Template NewRegionTemplate() => new("New region", () =>
    {
        var root = new SceneObject("New region");
        root.AddComponent<FadeAndDestroy>();
        var board = new SceneObject("Board", root.transform);
        board.transform.localPosition = new Vector3(0f, REGION_REST_Y, 0f);
        UiKit.Picture(board.transform, "Plank", ArtLibrary.Get(OverlayArt.REGION_BOARD), Vector2.Zero, BOARD_ORDER);
        UiKit.Fit(UiKit.Label(board.transform, "Line", TextKeys.NEW_REGION, regionLineAt, REGION_LINE_HEIGHT, TEXT_ORDER, outline: 0.1f), REGION_NAME_WIDTH);
        var name = UiKit.Fit(UiKit.Label(board.transform, "Region", "", regionNameAt, REGION_NAME_HEIGHT, TEXT_ORDER, color: GOLD_TEXT, outline: 0.1f), REGION_NAME_WIDTH);
        // The label is made with an empty key, and keyMaker receives the method itself, not its
        // result, so the region is looked up when the label calls it and not while the sign is
        // being built.
        name.useSpecialKey = true;
        name.keyMaker = NewRegionName;
        var sign = root.AddComponent<NewRegion>();
        sign.sign = board.transform;
        sign.particles = Burst();
        return root;
    });

    // The region the last result opened, in the current difficulty.
    static string NewRegionName()
    {
        // The stats screen's lastRegionNow is used when that screen is found; otherwise the region
        // after the current one is taken, so a current index of 2 leads to 3.
        int region = ScreenManager.FindScreen(ScreenManager.STATS) is StatsScreen stats ? stats.lastRegionNow : Region.currentIndex + 1;
        // An index outside the list gives an empty string instead of an exception. With four
        // names, 0 to 3 give a name, while -1 and 4 give an empty line.
        return region >= 0 && region < TextKeys.REGION_NAMES.Length ? TextManager.GetText(TextKeys.REGION_NAMES[region]) : "";
    }

    /// <summary>Gold stars and sparkles thrown up and out, falling back as they fade.</summary>
    static Template Burst() => new("New region burst", () =>
    {
        var o = new SceneObject("New region burst");
        var stars = OneShotBurst.Add(o, ArtLibrary.Get("star"), 36, new FloatRange(1.0f, 1.7f), "GUI", 30);
        stars.shape = ParticleShape.Circle(0.6f);
        stars.startSpeed = new FloatRange(2.0f, 4.2f);
        stars.startSize = new FloatRange(0.14f, 0.3f);
        stars.startColor = Color.FromRgb(0xFFD84A);
        stars.gravityModifier = 0.45f;
        // The glints have an object of their own under the stars' object, so the two bursts are
        // set up separately yet go together when the parent is destroyed. They start from a circle
        // twice as wide, at 1.6 at most against 4.2, and with gravity 0.1 against 0.45, so they
        // linger while the stars fly out and drop.
        var sparkles = new SceneObject("Sparkles", o.transform);
        var glints = OneShotBurst.Add(sparkles, ArtLibrary.Get("sparkle"), 28, new FloatRange(0.6f, 1.1f), "GUI", 31);
        glints.shape = ParticleShape.Circle(1.2f);
        glints.startSpeed = new FloatRange(0.6f, 1.6f);
        glints.startSize = new FloatRange(0.12f, 0.22f);
        glints.gravityModifier = 0.1f;
        return o;
    });

    public static Template CongratulationsTemplate() => new("Congratulations", () =>
    {
        var root = new SceneObject("Congratulations");
        root.AddComponent<FadeAndDestroy>();
        var board = new SceneObject("Board", root.transform);
        // Only the board is offset. The panel, the trophy, both lines and both buttons are its
        // children, so they keep their places on it wherever it moves.
        board.transform.localPosition = new Vector3(0f, CONGRATS_START_Y, 0f);
        UiKit.Picture(board.transform, "Panel", ArtLibrary.Get(OverlayArt.CONGRATS_BOARD), Vector2.Zero, BOARD_ORDER);
        UiKit.Picture(board.transform, "Trophy", ArtLibrary.Get(OverlayArt.TROPHY), trophyAt, BUTTON_ORDER);
        var sign = root.AddComponent<Congratulations>();
        sign.sign = board.transform;
        // Both lines start empty with a width limit. The sign holds two pairs of text keys for
        // them, one for a difficulty and one for all, so the wording can be chosen when it is
        // shown.
        sign.text1 = UiKit.Label(board.transform, "Line 1", "", text1At, TEXT1_HEIGHT, TEXT_ORDER, color: UiKit.DARK_TEXT, outline: 0f, maxWidth: TEXT_WIDTH);
        sign.text2 = UiKit.Label(board.transform, "Line 2", "", text2At, TEXT2_HEIGHT, TEXT_ORDER, color: UiKit.DARK_TEXT, outline: 0f, maxWidth: TEXT_WIDTH);
        sign.difficultyString1 = TextKeys.CONGRATS_DIFFICULTY_1;
        sign.difficultyString2 = TextKeys.CONGRATS_DIFFICULTY_2;
        sign.allString1 = TextKeys.CONGRATS_ALL_1;
        sign.allString2 = TextKeys.CONGRATS_ALL_2;
        sign.diffStrings = TextKeys.DIFFICULTY_TITLES;
        var glow = ArtLibrary.Get("hover_tile");
        // Both buttons share this size, and their labels share WIDE_LABEL_WIDTH, so a narrower
        // button needs a smaller label limit as well.
        var size = new Vector2(ScreenArt.WideWidth, ScreenArt.WideHeight);
        sign.okButton = UiKit.Button(board.transform, "OK", ArtLibrary.Get(ScreenArt.WIDE), okAt, size, BUTTON_ORDER, glow);
        UiKit.Fit(UiKit.Label(sign.okButton.transform, "Label", TextKeys.OK, new Vector2(0f, 0.03f), 0.26f, TEXT_ORDER, outline: 0.1f), WIDE_LABEL_WIDTH);
        sign.googleButton = UiKit.Button(board.transform, "More games", ArtLibrary.Get(ScreenArt.LINK), moreGamesAt, size, BUTTON_ORDER, glow);
        UiKit.Fit(UiKit.Label(sign.googleButton.transform, "Label", TextKeys.MORE_GAMES, new Vector2(0f, 0.03f), 0.24f, TEXT_ORDER, outline: 0.1f), WIDE_LABEL_WIDTH);
        return root;
    });
}
