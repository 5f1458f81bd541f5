/*
 * Creates scene objects in code and hands back the component whose fields hold the widgets. Build
 * makes the levels list as a screen of its own, while Board hangs the editor's controls under a
 * level and lets them follow the camera; TitleButton adds only a button to a parent it is given.
 * Positions come mostly from EditorLayout and pictures from ArtLibrary. Small helpers place
 * captions beside or under a button and fix which edge of a text stays put.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Editor;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Content;

/// <summary>The player's levels screen, left of the statistics on the sky band, its round button on the title, and the editor's board in the level.</summary>
public static class EditorBuilder
{
    /// <summary>
    /// Buttons share the text's order, so both draw over the board picture at 10.
    /// </summary>
    const int BOARD_ORDER = 10, TEXT_ORDER = 14;

    /// <summary>
    /// Returns the screen with its status line and names empty and its rows inactive; a row must be
    /// filled and activated before it shows.
    /// </summary>
    public static MyLevelsScreen Build()
    {
        var o = UiKit.ScreenObject(ScreenManager.MY_LEVELS, ScreenGrid.MY_LEVELS);
        var t = o.transform;
        var glow = ArtLibrary.Get("hover_round");
        float icon = ScreenIconArt.Size;
        var screen = o.AddComponent<MyLevelsScreen>();
        // The same grid value goes to ScreenObject and to the camera position, so the two must
        // change together.
        screen.cameraPosition = ScreenGrid.MY_LEVELS;

        UiKit.Label(t, "Title", TextKeys.MY_LEVELS, EditorLayout.TITLE_AT, EditorLayout.TITLE_HEIGHT, TEXT_ORDER, outline: 0.1f);
        screen.statusLine = UiKit.Label(t, "Status", "", EditorLayout.STATUS_AT, EditorLayout.STATUS_HEIGHT, TEXT_ORDER, outline: 0.06f,
            maxWidth: EditorLayout.STATUS_WIDTH);
        screen.buttonBack = UiKit.Button(t, "Back", ArtLibrary.Get("button_back"), EditorLayout.BACK_AT, new Vector2(icon, icon), TEXT_ORDER, glow);
        screen.buttonNew = Captioned(t, "New", EditorArt.NEW, TextKeys.EDITOR_NEW, EditorLayout.NEW_AT);
        screen.buttonImport = Captioned(t, "Import", EditorArt.IMPORT, TextKeys.MY_LEVELS_IMPORT, EditorLayout.IMPORT_AT);
        UiKit.Picture(t, "Board", ArtLibrary.Get(StatisticsArt.BOARD_WIDE), EditorLayout.BOARD_AT, BOARD_ORDER);
        var arrow = new Vector2(EditorLayout.ARROW_SIZE, EditorLayout.ARROW_SIZE);
        screen.buttonEarlier = UiKit.Button(t, "Earlier", ArtLibrary.Get("arrow_left"), EditorLayout.EARLIER_AT, arrow, TEXT_ORDER, glow);
        screen.buttonLater = UiKit.Button(t, "Later", ArtLibrary.Get("arrow_right"), EditorLayout.LATER_AT, arrow, TEXT_ORDER, glow);

        // These are slots for one page, not one per level: an index is a place on the board.
        screen.rows = new MyLevelsScreen.Row[EditorLayout.ROWS];
        for (int i = 0; i < screen.rows.Length; i++)
        {
            var row = new SceneObject($"Row {i}", t);
            // Rows run downwards: row 0 at 1.0, row 5 at 1.0 - 5 * 0.56 = -1.8. The children sit
            // at height 0 within the row and move with it.
            row.transform.localPosition = new Vector3(0f, EditorLayout.ROW_TOP - i * EditorLayout.ROW_STEP, 0f);
            // Starting at -2.3 and at most 3.2 wide, a name ends by 0.9, before the centre of Play
            // at 1.15.
            var name = UiKit.Fit(UiKit.Label(row.transform, "Name", "", new Vector2(EditorLayout.NAME_X, 0f), EditorLayout.ROW_HEIGHT, TEXT_ORDER,
                StatisticsLayout.INK, outline: 0f), EditorLayout.NAME_WIDTH);
            LeftAligned(name);
            screen.rows[i] = new MyLevelsScreen.Row
            {
                root = row,
                name = name,
                play = UiKit.Button(row.transform, "Play", ArtLibrary.Get(EditorArt.PLAY), new Vector2(EditorLayout.PLAY_X, 0f), new Vector2(icon, icon), TEXT_ORDER, glow),
                export = UiKit.Button(row.transform, "Export", ArtLibrary.Get(StatisticsArt.EXPORT), new Vector2(EditorLayout.EXPORT_X, 0f), new Vector2(icon, icon), TEXT_ORDER, glow),
            };
            // Switching off the row's root hides its name and both buttons together, so an unused
            // slot leaves no stray button.
            row.SetActive(false);
        }
        return screen;
    }

    /// <summary>The title's way to the player's levels: a round button with its caption under it.</summary>
    public static CommonButton TitleButton(Transform parent)
    {
        float size = ScreenIconArt.Size;
        var button = UiKit.Button(parent, "My levels", ArtLibrary.Get(EditorArt.BUTTON), EditorLayout.TITLE_BUTTON_AT, new Vector2(size, size), 5,
            ArtLibrary.Get("hover_round"));
        // The caption is a child of the button, so its offset counts from the button's centre:
        // half the button down, then 0.1 more.
        UiKit.Fit(UiKit.Label(button.transform, "Caption", TextKeys.MY_LEVELS, new Vector2(0f, -size / 2f - 0.1f), 0.17f, 7, outline: 0.08f), 1.2f);
        return button;
    }

    /// <summary>The editor's board, riding with the view over the level: hidden until the editor opens.</summary>
    public static EditorBoard Board(Transform level)
    {
        var root = new SceneObject("Editor board", level);
        // The anchor's offset stays zero, so the root sits on the camera's centre and scales with
        // its zoom. At an orthographic size of 3.6 the scale is 3.6 / 2.4 = 1.5, and a button at x
        // 3.4 lies 5.1 world units from the centre.
        root.AddComponent<CameraAnchored>();
        var board = root.AddComponent<EditorBoard>();
        // The widgets hang on this inner object, so hiding it leaves the root's anchor and board
        // components active.
        var panel = new SceneObject("Panel", root.transform);
        var t = panel.transform;
        board.panel = panel;
        var glow = ArtLibrary.Get("hover_round");
        float icon = ScreenIconArt.Size, small = EditorArt.SmallSize;
        // Passed to each label and button below; a widget made without it would take UiKit's
        // default layer.
        const string layer = "GUI";

        var title = UiKit.Fit(UiKit.Label(t, "Title", TextKeys.EDITOR_TITLE, EditorLayout.EDITOR_TITLE_AT, 0.24f, TEXT_ORDER, outline: 0.08f, layer: layer), 2.2f);
        LeftAligned(title);
        board.buttonBack = UiKit.Button(t, "Back", ArtLibrary.Get("button_back"), EditorLayout.EDITOR_BACK_AT, new Vector2(icon, icon), TEXT_ORDER, glow, layer);
        board.buttonListen = UiKit.Button(t, "Listen", ArtLibrary.Get(EditorArt.PLAY), EditorLayout.LISTEN_AT, new Vector2(icon, icon), TEXT_ORDER, glow, layer);
        board.buttonSave = UiKit.Button(t, "Save", ArtLibrary.Get(EditorArt.SAVE), EditorLayout.SAVE_AT, new Vector2(icon, icon), TEXT_ORDER, glow, layer);
        Under(board.buttonListen, TextKeys.EDITOR_LISTEN, layer);
        Under(board.buttonSave, TextKeys.EDITOR_SAVE, layer);

        // Only the two settings take their height from here; Back, Listen and Save carry their own
        // 1.5 in EditorLayout and must be moved with it.
        float y = EditorLayout.EDITOR_ROW.Y;
        // Each setting's buttons stand 0.85 either side of its line: the snail's at -2.4 and -0.7,
        // the extras' at -0.1 and 1.6.
        board.snailLess = UiKit.Button(t, "Snail less", ArtLibrary.Get(EditorArt.LESS), new Vector2(EditorLayout.SNAIL_X - EditorLayout.SETTING_HALF, y), new Vector2(small, small), TEXT_ORDER, glow, layer);
        board.snailMore = UiKit.Button(t, "Snail more", ArtLibrary.Get(EditorArt.MORE), new Vector2(EditorLayout.SNAIL_X + EditorLayout.SETTING_HALF, y), new Vector2(small, small), TEXT_ORDER, glow, layer);
        board.snailLine = UiKit.Label(t, "Snail", "", new Vector2(EditorLayout.SNAIL_X, y), EditorLayout.SETTING_HEIGHT, TEXT_ORDER, outline: 0.06f, layer: layer);
        board.extrasLess = UiKit.Button(t, "Extras less", ArtLibrary.Get(EditorArt.LESS), new Vector2(EditorLayout.EXTRAS_X - EditorLayout.SETTING_HALF, y), new Vector2(small, small), TEXT_ORDER, glow, layer);
        board.extrasMore = UiKit.Button(t, "Extras more", ArtLibrary.Get(EditorArt.MORE), new Vector2(EditorLayout.EXTRAS_X + EditorLayout.SETTING_HALF, y), new Vector2(small, small), TEXT_ORDER, glow, layer);
        board.extrasLine = UiKit.Label(t, "Extras", "", new Vector2(EditorLayout.EXTRAS_X, y), EditorLayout.SETTING_HEIGHT, TEXT_ORDER, outline: 0.06f, layer: layer);
        board.messageLine = UiKit.Label(t, "Message", "", EditorLayout.MESSAGE_AT, EditorLayout.MESSAGE_HEIGHT, TEXT_ORDER, outline: 0.06f,
            maxWidth: EditorLayout.MESSAGE_WIDTH, layer: layer);
        // The button centres are 1.7 apart; taking off half a button at each end and 0.1 of air
        // leaves the room for the text.
        UiKit.Fit(board.snailLine, 2 * EditorLayout.SETTING_HALF - small - 0.1f);
        UiKit.Fit(board.extrasLine, 2 * EditorLayout.SETTING_HALF - small - 0.1f);
        return board;
    }

    static CommonButton Captioned(Transform t, string name, string art, string key, Vector2 at)
    {
        float icon = ScreenIconArt.Size;
        var button = UiKit.Button(t, name, ArtLibrary.Get(art), at, new Vector2(icon, icon), TEXT_ORDER, ArtLibrary.Get("hover_round"));
        // The caption's right edge stays 0.08 left of the button, so a longer translation grows
        // away from it. No width limit is set here.
        var caption = UiKit.Label(button.transform, "Caption", key, new Vector2(-icon / 2 - 0.08f, 0f), 0.17f, TEXT_ORDER, outline: 0.08f);
        var tm = caption.GetComponent<TextMesh>();
        tm.anchor = TextAnchor.MiddleRight;
        tm.alignment = TextAlignment.Right;
        return button;
    }

    /// <summary>
    /// Listen and Save are 1.0 apart and a caption is at most 0.9 wide, so neighbours keep a gap of
    /// 0.1.
    /// </summary>
    static void Under(CommonButton button, string key, string layer) =>
        UiKit.Fit(UiKit.Label(button.transform, "Caption", key, new Vector2(0f, -ScreenIconArt.Size / 2f - 0.1f), 0.15f, TEXT_ORDER, outline: 0.06f, layer: layer), EditorLayout.CAPTION_WIDTH);

    /// <summary>
    /// Makes the label's position its left edge, so texts of different lengths start at the same x.
    /// The label's object must already carry a TextMesh.
    /// </summary>
    static void LeftAligned(StandardTextField label)
    {
        var tm = label.GetComponent<TextMesh>();
        tm.anchor = TextAnchor.MiddleLeft;
        tm.alignment = TextAlignment.Left;
    }
}
