using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Scene;
using PandaPipes.Game;
using static PandaPipes.Content.OverlayLayout;

namespace PandaPipes.Content;

/// <summary>
/// The ear-training settings on the settings menu's board: captioned switches for the words on a wrong step
/// and the first note's name, and a close button.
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
        return root;
    });
}
