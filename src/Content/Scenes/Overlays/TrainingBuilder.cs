/*
 * Builds the ear-training menu on the settings menu's board and grid, taking Cell, OnOff and
 * Choice from SettingsBuilder. The factory attaches TrainingConfig first and fills it as the
 * controls are made; Offset and TapAlong receive it and fill in their own fields. TapAlong also
 * makes an object with no picture that holds the audio source and the calibrator. The offset's
 * value and the tap line start as empty labels, to be written while the menu runs.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.UI;
using static PandaPipes.Content.OverlayLayout;

namespace PandaPipes.Content;

/// <summary>
/// The ear-training settings on the settings menu's board: captioned switches for the words on a wrong step
/// and the first note's name, the audio offset between its step buttons, the tap-along button with the line
/// that follows it, the colour palette, and a close button.
/// </summary>
public static class TrainingBuilder
{
    public static Template Template() => new("Ear training", () =>
    {
        var root = new SceneObject("Ear training");
        OverlaysBuilder.Veil(root.transform);
        UiKit.Picture(root.transform, "Board", ArtLibrary.Get(OverlayArt.SETTINGS_BOARD), Vector2.Zero, BOARD_ORDER);
        UiKit.Fit(UiKit.Label(root.transform, "Title", TextKeys.EAR_TRAINING, settingsTitleAt, TITLE_HEIGHT, TEXT_ORDER, outline: 0.1f), TITLE_WIDTH);

        var config = root.AddComponent<TrainingConfig>();
        var glow = ArtLibrary.Get("hover_round");
        float close = MenuArt.SmallRound;
        config.buttonClose = UiKit.Button(root.transform, "Close", ArtLibrary.Get(OverlayArt.CLOSE), closeAt, new Vector2(close, close), BUTTON_ORDER, glow);
        config.btnWrongStep = SettingsBuilder.OnOff(root.transform, "What went wrong", TextKeys.WRONG_STEP_SETTING, SettingsBuilder.Cell(0, 0), glow);
        config.btnFirstNote = SettingsBuilder.OnOff(root.transform, "Show the first note", TextKeys.FIRST_NOTE_SETTING, SettingsBuilder.Cell(1, 0), glow);
        // The offset takes the left cell of the middle row and the tap button the right one. The
        // tap line goes in the left cell of the last row, beside the palette, so all six cells are
        // taken.
        Offset(root.transform, config, glow);
        TapAlong(root.transform, config);
        // The order of the keys fixes each palette's state: 0 is standard, 1 red-green, 2
        // blue-yellow and 3 high contrast. A new palette put anywhere but at the end would shift
        // the ones after it.
        config.btnPalette = SettingsBuilder.Choice(root.transform, "Colours", TextKeys.COLOURS, SettingsBuilder.Cell(1, 2), glow,
            TextKeys.PALETTE_STANDARD, TextKeys.PALETTE_RED_GREEN, TextKeys.PALETTE_BLUE_YELLOW, TextKeys.PALETTE_HIGH_CONTRAST);
        return root;
    });

    /// <summary>The step buttons sit this far either side of the offset's value.</summary>
    public const float OFFSET_BUTTON_X = 0.95f;
    const float TAP_LINE_WIDTH = 2.9f;

    static void Offset(Transform parent, TrainingConfig config, Sprite glow)
    {
        var at = SettingsBuilder.Cell(0, 1);
        // The rise, the height of 0.22 and the width limit of 2.8 are those SettingsBuilder.Switch
        // uses, so this caption lines up with the switches' captions. Change them together.
        UiKit.Fit(UiKit.Label(parent, "Audio offset caption", TextKeys.AUDIO_OFFSET, at + new Vector2(0f, CAPTION_RISE), 0.22f, TEXT_ORDER, color: UiKit.DARK_TEXT, outline: 0f), 2.8f);
        var size = new Vector2(MenuArt.SmallRound, MenuArt.SmallRound);
        // The step buttons borrow the volume's art but are plain buttons with no SliderButton.
        // TrainingConfig holds them along with the label between them.
        config.offsetDown = UiKit.Button(parent, "Offset down", ArtLibrary.Get(OverlayArt.VOLUME_DOWN), at - new Vector2(OFFSET_BUTTON_X, 0f), size, BUTTON_ORDER, glow);
        config.offsetUp = UiKit.Button(parent, "Offset up", ArtLibrary.Get(OverlayArt.VOLUME_UP), at + new Vector2(OFFSET_BUTTON_X, 0f), size, BUTTON_ORDER, glow);
        config.offsetLabel = UiKit.Label(parent, "Offset", "", at, 0.26f, TEXT_ORDER, color: UiKit.DARK_TEXT, outline: 0f);
    }

    static void TapAlong(Transform parent, TrainingConfig config)
    {
        var at = SettingsBuilder.Cell(1, 1);
        var button = UiKit.Button(parent, "Tap along", ArtLibrary.Get(OverlayArt.RESUME), at,
            new Vector2(OverlayArt.ResumeWidth, OverlayArt.ResumeHeight), BUTTON_ORDER, ArtLibrary.Get("hover_tile"));
        // The label is a child of the button, so it shrinks too: its height of 0.26 shows as
        // 0.208.
        button.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        UiKit.Fit(UiKit.Label(button.transform, "Label", TextKeys.TAP_ALONG, new Vector2(0f, 0.03f), 0.26f, TEXT_ORDER, outline: 0.1f), OverlayArt.ResumeWidth - 0.4f);
        config.tapAlong = button;
        config.tapLine = UiKit.Label(parent, "Tap along line", "", SettingsBuilder.Cell(0, 2) + new Vector2(0f, 0.1f), 0.2f, TEXT_ORDER, color: UiKit.DARK_TEXT, outline: 0f, maxWidth: TAP_LINE_WIDTH);

        // The clicks go to the master output, so they are heard with the sound effects switched off.
        var calibrator = new SceneObject("Tap along clicks", parent);
        // The source is added before the calibrator, so it already exists when the calibrator is
        // added, and it is then handed over explicitly along with the click sound.
        calibrator.AddComponent<AudioSource>();
        config.calibrator = calibrator.AddComponent<OffsetCalibrator>();
        config.calibrator.source = calibrator.GetComponent<AudioSource>();
        config.calibrator.click = SoundLibrary.Effect(SoundEffects.Click);
    }
}
