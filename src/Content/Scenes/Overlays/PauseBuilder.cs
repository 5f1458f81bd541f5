/*
 * Builds the pause menu as a template, a name paired with a factory that assembles the scene
 * objects and returns their root. The factory lays down the veil, the board and the title, then
 * the resume button under an object of its own, and last attaches Pause and hands it the buttons
 * it drives. Positions and sorting orders come from OverlayLayout.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.UI;
using static PandaPipes.Content.OverlayLayout;

namespace PandaPipes.Content;

/// <summary>The pause menu: a veil, the board with its ribbon, the wide resume button and the round ones.</summary>
public static class PauseBuilder
{
    public static Template Template() => new("Pause", () =>
    {
        var root = new SceneObject("Pause");
        OverlaysBuilder.Veil(root.transform);
        UiKit.Picture(root.transform, "Board", ArtLibrary.Get(OverlayArt.PAUSE_BOARD), Vector2.Zero, BOARD_ORDER);
        UiKit.Fit(UiKit.Label(root.transform, "Title", TextKeys.PAUSED, pauseTitleAt, TITLE_HEIGHT, TEXT_ORDER, outline: 0.1f), TITLE_WIDTH);

        // The resume button's position is relative to this object, so moving Middle carries the
        // button and its label together.
        var middle = new SceneObject("Middle", root.transform);
        middle.transform.localPosition = new Vector3(pauseMiddleAt, 0);
        var glowWide = ArtLibrary.Get("hover_tile");
        var resume = UiKit.Button(middle.transform, "Resume", ArtLibrary.Get(OverlayArt.RESUME), resumeAt,
            new Vector2(OverlayArt.ResumeWidth, OverlayArt.ResumeHeight), BUTTON_ORDER, glowWide);
        var label = UiKit.Label(resume.transform, "Label", TextKeys.RESUME, new Vector2(0f, 0.03f), RESUME_CHARACTER_SIZE, TEXT_ORDER, outline: 0.1f);
        label.GetComponent<TextMesh>().fontSize = RESUME_FONT_SIZE;
        // The limit is the button's width less 0.3, which keeps 0.15 free on either side of a
        // centred label.
        UiKit.Fit(label, OverlayArt.ResumeWidth - 0.3f);

        // The button fields are filled only after AddComponent returns, so code that Pause runs
        // while being added cannot count on them.
        var pause = root.AddComponent<Pause>();
        pause.buttonResume = resume;
        pause.buttonRestart = OverlaysBuilder.RoundButton(root.transform, "Restart", "button_retry", restartAt, TextKeys.RESTART);
        pause.buttonLevels = OverlaysBuilder.RoundButton(root.transform, "Levels", "button_levels", levelsAt, TextKeys.LEVELS);
        pause.buttonMenu = OverlaysBuilder.RoundButton(root.transform, "Menu", "button_home", menuAt, TextKeys.MENU);
        pause.buttonConfig = OverlaysBuilder.RoundButton(root.transform, "Settings", OverlayArt.GEAR, configAt, TextKeys.SETTINGS);
        pause.buttonTutorial = OverlaysBuilder.RoundButton(root.transform, "Tips", OverlayArt.TIPS, tipsAt, TextKeys.TIPS);
        pause.buttonStore = OverlaysBuilder.RoundButton(root.transform, "Store", OverlayArt.STORE, storeAt, TextKeys.STORE);
        return root;
    });
}
