/*
 * Lays out the store, the questions and the menus in four languages and compares the labels' boxes
 * with the cards, panels and buttons around them. GameFont.Measure replaces the harness's text
 * measuring, so the widths are those of a real face and long translations take their true room.
 * The store test boots the whole game in _h, while the others open overlays in an OverlaysRig.
 * Boxes are read only after some frames, because the labels fit themselves first. The store and
 * menu tests gather their misfits in a list and report them together.
 */
using System.Numerics;
using PandaPipes.Content.Tests.Overlays;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Store;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Text;

/// <summary>
/// The labels of the store and of every question, laid out with the game's own face in every language: each stays
/// inside its card or panel, clear of the buttons, and big enough to read.
/// </summary>
public class LabelsFitTests : IDisposable
{
    /// <summary>Line height below which a name is too small to read in the store.</summary>
    const float SMALLEST_NAME = 0.105f;

    Harness _h;
    OverlaysRig _rig;

    public void Dispose()
    {
        // A test sets either _rig or _h. The rig cleans up after itself; a bare harness has its
        // world shut down here, and with neither set there is nothing to do.
        if (_rig != null) _rig.Dispose();
        else if (_h != null)
        {
            _h.world.MakeCurrent();
            _h.world.Shutdown();
        }
    }

    static readonly GameLanguage[] s_languages = { GameLanguage.English, GameLanguage.Spanish, GameLanguage.Portuguese, GameLanguage.French };

    public static TheoryData<GameLanguage> Languages() => new(s_languages);

    static string Where(RectF r) => $"[{r.x:0.00}, {r.y:0.00}, {r.xMax:0.00}, {r.yMax:0.00}]";

    /// <summary>
    /// The margin is taken off all four sides: in a card from 0 to 1 with a margin of 0.02, a label
    /// has to lie between 0.02 and 0.98. A label exactly on that line still counts as inside.
    /// </summary>
    static bool Inside(RectF inner, RectF outer, float margin) =>
        inner.x >= outer.x + margin && inner.xMax <= outer.xMax - margin && inner.y >= outer.y + margin && inner.yMax <= outer.yMax - margin;

    /// <summary>
    /// The comparisons are strict, so boxes that only touch along an edge do not overlap.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// <summary>A label's box as it is laid out now, after its fitting has run.</summary>
    static RectF Box(StandardTextField label) => label.GetComponent<TextMesh>().bounds;

    /// <summary>The height of one line of a label in the world.</summary>
    static float LineHeight(StandardTextField label)
    {
        var tm = label.GetComponent<TextMesh>();
        // The label's scale includes that of its parents, so the result can be compared across
        // cards. The absolute value keeps a flipped label from giving a negative height.
        return tm.characterSize * MathF.Abs(tm.transform.lossyScale.Y);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_store_name_sits_inside_its_card_above_its_button_and_is_big_enough_to_read(GameLanguage language)
    {
        _h = new Harness(withCamera: false);
        // Has to be set before the game starts, because labels are measured and shrunk to fit as
        // they are built.
        _h.backend.graphics.measure = GameFont.Measure;
        Scenes.GameBoot.Start("pp-store-text-", language, consentGiven: true);
        Assert.True(_h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.SPLASH && !ScreenManager.inTransition, 15f));
        _h.RunSeconds(1f);
        ScreenManager.OpenStore();
        Assert.True(_h.RunUntil(() => StoreUI.current != null, 2f));
        _h.Step(3);

        // Collecting the problems instead of stopping at the first shows all the names to mend in
        // a language in one run.
        var problems = new List<string>();
        foreach (var item in StoreUI.current.GetComponentsInChildren<StoreUISkinItem>())
        {
            var card = item.GetComponent<SpriteRenderer>().bounds;
            var name = item.GetComponentsInChildren<StandardTextField>().First(l => l.name == "Name");
            var box = Box(name);
            string what = $"\"{name.text}\" at {Where(box)}";
            if (!Inside(box, card, 0.02f)) problems.Add($"{what} leaves its card {Where(card)}");
            // The button's collider is used, not its picture, so the name stays clear of the area
            // that takes taps.
            var button = item.buyButton.GetComponent<BoxCollider2D>().bounds;
            if (Overlap(box, button)) problems.Add($"{what} runs into its button {Where(button)}");
            if (LineHeight(name) < SMALLEST_NAME) problems.Add($"{what} is {LineHeight(name):0.000} high");
        }
        // A row's names read at one size.
        foreach (var row in StoreUI.current.GetComponentsInChildren<StoreUISkinItem>().GroupBy(i => i.transform.parent))
        {
            // Distinct compares the heights exactly, so names in one row must share the very same
            // size and not merely look alike.
            var sizes = row.Select(i => LineHeight(i.GetComponentsInChildren<StandardTextField>().First(l => l.name == "Name"))).Distinct().ToList();
            if (sizes.Count != 1) problems.Add($"the names of {row.Key.name} come in {sizes.Count} sizes: {string.Join(", ", sizes.Select(x => x.ToString("0.000")))}");
        }
        foreach (var item in StoreUI.current.GetComponentsInChildren<StoreUIBoostItem>())
        {
            var panel = item.GetComponent<SpriteRenderer>().bounds;
            // Empty labels are passed over, since they show nothing that could leave the panel.
            foreach (var label in item.GetComponentsInChildren<StandardTextField>())
                if (label.text.Length > 0 && !Inside(Box(label), panel, 0.02f))
                    problems.Add($"\"{label.text}\" at {Where(Box(label))} leaves its panel {Where(panel)}");
        }
        Assert.True(problems.Count == 0, $"{language}: {string.Join("; ", problems)}");
    }

    public static TheoryData<GameLanguage, string, bool> Questions()
    {
        var data = new TheoryData<GameLanguage, string, bool>();
        var keys = new[] { TextKeys.CONFIRM_LEAVE, TextKeys.CONFIRM_SIGN_OUT, TextKeys.CONFIRM_LEAVE_LEVEL, TextKeys.CONFIRM_LEAVE_PRACTICE,
            TextKeys.CONFIRM_RESTART, TextKeys.CONFIRM_RESET, TextKeys.HINT_VIDEO_OR_STAR, TextKeys.HINT_VIDEO };
        // Four languages times eight questions give 32 cases. Only the question about resetting is
        // opened as a warning.
        foreach (var language in s_languages)
            foreach (var key in keys)
                data.Add(language, key, key == TextKeys.CONFIRM_RESET);
        return data;
    }

    /// <summary>How far inside the panel's picture its painted border reaches.</summary>
    const float PANEL_BORDER = 0.14f;

    [Theory]
    [MemberData(nameof(Questions))]
    public void Every_question_stays_inside_its_panel_s_border_and_above_its_answers(GameLanguage language, string key, bool warning)
    {
        _rig = new OverlaysRig(language);
        _rig.h.backend.graphics.measure = GameFont.Measure;
        var popup = OverlayContainer.OpenConfirm(() => { }, key, warning);
        _rig.h.Step(3);
        var question = popup.label;
        // A missing translation would leave a blank label, which fits anywhere, so the text is
        // checked before its box.
        Assert.False(string.IsNullOrWhiteSpace(question.text));
        var box = Box(question);
        var panel = popup.frame.bounds;
        string what = $"\"{question.text}\" ({language}) at {Where(box)}";
        Assert.True(Inside(box, panel, PANEL_BORDER), $"{what} crowds or leaves the panel {Where(panel)}");
        // The question must clear the higher of the two answers; box.y is the lower edge of the
        // text and yMax the upper edge of a button.
        float answersTop = MathF.Max(popup.buttonYes.GetComponent<BoxCollider2D>().bounds.yMax, popup.buttonNo.GetComponent<BoxCollider2D>().bounds.yMax);
        Assert.True(box.y > answersTop, $"{what} reaches down to the answers (their top at {answersTop:0.00})");
        // Fitting may shrink a question to 70% of its intended height but no further. The popup's
        // scale brings that height into world units, as LineHeight does for the label.
        Assert.True(LineHeight(question) >= OverlaysBuilder.QUESTION_HEIGHT * 0.7f * MathF.Abs(popup.transform.lossyScale.Y),
            $"{what} had to shrink to {LineHeight(question):0.000}");
    }

    public static TheoryData<GameLanguage, string> Menus()
    {
        var data = new TheoryData<GameLanguage, string>();
        foreach (var language in s_languages)
            foreach (var menu in new[] { "pause", "settings", "congratulations" })
                data.Add(language, menu);
        return data;
    }

    [Theory]
    [MemberData(nameof(Menus))]
    public void Every_label_of_a_menu_lies_on_its_board(GameLanguage language, string menu)
    {
        _rig = new OverlaysRig(language);
        _rig.h.backend.graphics.measure = GameFont.Measure;
        if (menu == "pause")
        {
            // The pause menu belongs to a level, so one is opened beneath it first; the other two
            // menus open without.
            _rig.OpenLevel();
            OverlayContainer.OpenPause();
        }
        else if (menu == "settings") OverlayContainer.OpenConfig();
        else
        {
            // The mode is static and is read by the board, so it has to be chosen before opening.
            // It is put back to no further down, ahead of the last assertion, so a misfit does not
            // leave it set for later tests.
            Congratulations.currentMode = CongratsMode.difficulty;
            OverlayContainer.OpenCongratulations();
        }
        var overlay = OverlayContainer.currentOverlay;
        Assert.NotNull(overlay);
        // The congratulations board comes down first; it is read once it rests.
        _rig.h.RunSeconds(2f);
        // A menu can hold more than one picture with these names; the one with the largest area is
        // taken as the board the labels must lie on.
        var board = overlay.GetComponentsInChildren<SpriteRenderer>().Where(r => r.name is "Board" or "Panel")
            .Select(r => r.bounds).OrderByDescending(b => b.width * b.height).First();
        var labels = overlay.GetComponentsInChildren<StandardTextField>().Where(l => l.sceneObject.activeInHierarchy && l.text.Length > 0).ToList();
        // Without this, a menu that showed no labels at all would pass, having nothing out of
        // place.
        Assert.True(labels.Count >= 3, $"{menu} shows only {labels.Count} labels");
        var problems = labels.Where(l => !Inside(Box(l), board, 0.05f)).Select(l => $"\"{l.text}\" at {Where(Box(l))}").ToList();
        Congratulations.currentMode = CongratsMode.no;
        Assert.True(problems.Count == 0, $"{menu} in {language}, board {Where(board)}: {string.Join("; ", problems)}");
    }
}
