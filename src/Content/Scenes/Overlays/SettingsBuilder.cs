/*
 * Builds the settings menu as a template whose factory attaches Config to the root and fills its
 * fields as the controls are made. Cell places the switches and the reset button on a grid of two
 * columns, and OnOff and Choice both end in Switch, which makes a captioned control from a list of
 * states. The volume row is made apart, with its bars and step buttons under one object that
 * carries the Slider. The ear-training menu uses Cell, OnOff and Choice too, so a change to them
 * shows in both menus.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;
using static PandaPipes.Content.OverlayLayout;

namespace PandaPipes.Content;

/// <summary>
/// The settings menu: the volume slider with its bars and step buttons, captioned switches for sound effects,
/// music, note names, the language and full screen, the reset button and a close button.
/// </summary>
public static class SettingsBuilder
{
    public static Template Template() => new("Settings", () =>
    {
        var root = new SceneObject("Settings");
        OverlaysBuilder.Veil(root.transform);
        UiKit.Picture(root.transform, "Board", ArtLibrary.Get(OverlayArt.SETTINGS_BOARD), Vector2.Zero, BOARD_ORDER);
        UiKit.Fit(UiKit.Label(root.transform, "Title", TextKeys.SETTINGS, settingsTitleAt, TITLE_HEIGHT, TEXT_ORDER, outline: 0.1f), TITLE_WIDTH);

        var config = root.AddComponent<Config>();
        var glow = ArtLibrary.Get("hover_round");
        float close = MenuArt.SmallRound;
        config.buttonClose = UiKit.Button(root.transform, "Close", ArtLibrary.Get(OverlayArt.CLOSE), closeAt, new Vector2(close, close), BUTTON_ORDER, glow);
        config.volumeController = Volume(root.transform, glow);

        config.btnSFX = OnOff(root.transform, "Sound effects", TextKeys.SOUND_EFFECTS, Cell(0, 0), glow);
        config.btnMusic = OnOff(root.transform, "Music", TextKeys.MUSIC, Cell(1, 0), glow);
        config.btnNotation = Choice(root.transform, "Note names", TextKeys.NOTE_NAMES, Cell(0, 1), glow, TextKeys.NOTES_LATIN, TextKeys.NOTES_ENGLISH);
        config.btnLanguage = Choice(root.transform, "Language", TextKeys.LANGUAGE, Cell(1, 1), glow, TextKeys.LANGUAGE_NAMES);
        config.btnFullScreen = OnOff(root.transform, "Full screen", TextKeys.FULL_SCREEN, Cell(0, 2), glow);

        // Reset takes the one cell the five switches leave free, the right column of the third
        // row.
        var reset = UiKit.Button(root.transform, "Reset", ArtLibrary.Get(OverlayArt.RESET), Cell(1, 2),
            new Vector2(OverlayArt.ResetWidth, OverlayArt.ResetHeight), BUTTON_ORDER, ArtLibrary.Get("hover_tile"));
        UiKit.Fit(UiKit.Label(reset.transform, "Label", TextKeys.RESET_GAME, new Vector2(0f, 0.03f), 0.21f, TEXT_ORDER, outline: 0.1f), OverlayArt.ResetWidth - 0.3f);
        config.resetGame = reset;
        return root;
    });

    /// <summary>
    /// Column 0 lies at -COLUMN_X and any other column at COLUMN_X, so the columns mirror each
    /// other about the centre. The row is an index into ROWS_Y and must lie within it: Cell(1, 2)
    /// gives (COLUMN_X, ROWS_Y[2]).
    /// </summary>
    static Vector2 Cell(int column, int row) => new(column == 0 ? -COLUMN_X : COLUMN_X, ROWS_Y[row]);

    /// <summary>
    /// The caption and the speaker hang from the parent, while the bars and step buttons hang from
    /// the Volume object. That object gets its Slider last, so the points and buttons are already
    /// in place for whatever the Slider looks up when it is added.
    /// </summary>
    static Slider Volume(Transform parent, Sprite glow)
    {
        UiKit.Label(parent, "Volume caption", TextKeys.VOLUME, volumeCaptionAt, 0.26f, TEXT_ORDER, color: UiKit.DARK_TEXT, outline: 0f);
        UiKit.Picture(parent, "Speaker", ArtLibrary.Get(OverlayArt.SPEAKER), speakerAt, BUTTON_ORDER);
        var o = new SceneObject("Volume", parent);
        for (int i = 0; i < OverlayArt.VOLUME_STEPS; i++)
        {
            // Bars run to the right from the first at an even spacing: bar 3 stands three spacings
            // along, at the same height.
            var at = firstBarAt + new Vector2(i * BAR_SPACING, 0f);
            var bar = UiKit.Picture(o.transform, $"Step {i}", ArtLibrary.Get(OverlayArt.Bar(i)), at, BUTTON_ORDER);
            // Tall and touching its neighbours: a drag along the row never falls between two steps.
            bar.sceneObject.AddComponent<BoxCollider2D>().size = new Vector2(BAR_SPACING, MenuArt.BarHeight + 0.2f);
            bar.sceneObject.AddComponent<SliderPoint>();
        }
        StepButton(o.transform, "Down", OverlayArt.VOLUME_DOWN, volumeDownAt, false, glow);
        StepButton(o.transform, "Up", OverlayArt.VOLUME_UP, volumeUpAt, true, glow);
        return o.AddComponent<Slider>();
    }

    /// <summary>
    /// Makes a picture with a collider and a SliderButton, whose positive flag tells the up button
    /// from the down one. The glow shares the collider and the size and is drawn one order below
    /// the picture, so it stays behind it.
    /// </summary>
    static void StepButton(Transform parent, string name, string art, Vector2 at, bool up, Sprite glow)
    {
        var r = UiKit.Picture(parent, name, ArtLibrary.Get(art), at, BUTTON_ORDER);
        var size = new Vector2(MenuArt.SmallRound, MenuArt.SmallRound);
        var col = r.sceneObject.AddComponent<BoxCollider2D>();
        col.size = size;
        r.sceneObject.AddComponent<SliderButton>().positive = up;
        UiKit.Glow(r.sceneObject, col, glow, size, BUTTON_ORDER - 1);
    }

    /// <summary>
    /// State 0 is off and state 1 is on, and the switch is first drawn in state 0. Swapping the two
    /// lines would swap what each index means. The label shift of 0 keeps the word in the middle.
    /// </summary>
    static SwitcherButton OnOff(Transform parent, string name, string caption, Vector2 at, Sprite glow) =>
        Switch(parent, name, caption, at, glow, 0f,
            new SwitcherState { sprite = ArtLibrary.Get(OverlayArt.Switch(SwitchLook.Off)), key = TextKeys.OFF, color = Color.white },
            new SwitcherState { sprite = ArtLibrary.Get(OverlayArt.Switch(SwitchLook.On)), key = TextKeys.ON, color = Color.white });

    /// <summary>
    /// Makes one state per key, in the order given, with the same picture for each, so only the
    /// word tells them apart. The two note-name keys become states 0 and 1. At least one key is
    /// needed, because Switch reads the first state.
    /// </summary>
    static SwitcherButton Choice(Transform parent, string name, string caption, Vector2 at, Sprite glow, params string[] keys) =>
        Switch(parent, name, caption, at, glow, CHOICE_LABEL_SHIFT, keys.Select(k =>
            new SwitcherState { sprite = ArtLibrary.Get(OverlayArt.Switch(SwitchLook.Choice)), key = k, color = Color.white }).ToArray());

    /// <summary>
    /// The first state gives the picture and word shown at the start, so an empty list fails with
    /// an index error. The caption hangs from the parent, CAPTION_RISE above the switch, while the
    /// label is a child of the switch and moves with it.
    /// </summary>
    static SwitcherButton Switch(Transform parent, string name, string caption, Vector2 at, Sprite glow, float labelShift, params SwitcherState[] states)
    {
        UiKit.Fit(UiKit.Label(parent, name + " caption", caption, at + new Vector2(0f, CAPTION_RISE), 0.22f, TEXT_ORDER, color: UiKit.DARK_TEXT, outline: 0f), 2.8f);
        var r = UiKit.Picture(parent, name, states[0].sprite, at, BUTTON_ORDER);
        var o = r.sceneObject;
        var size = new Vector2(MenuArt.SwitchWidth, MenuArt.SwitchHeight);
        var col = o.AddComponent<BoxCollider2D>();
        col.size = size;
        o.AddComponent<Tremble>();
        var button = o.AddComponent<SwitcherButton>();
        button.status = states;
        button.shakePower = 3f;
        // With no current SoundMaker the field keeps its default, so the menu can be built where
        // no sound object exists.
        if (SoundMaker.current != null) button.pipesAudio = SoundMaker.current.dynamicSet;
        button.tf = UiKit.Fit(UiKit.Label(o.transform, "Label", states[0].key, new Vector2(labelShift, 0.02f), SWITCH_LABEL_HEIGHT, TEXT_ORDER, outline: 0.12f), SWITCH_LABEL_WIDTH);
        UiKit.Glow(o, col, ArtLibrary.Get("hover_tile"), size, BUTTON_ORDER - 1);
        return button;
    }
}
