using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Content;

/// <summary>
/// The overlay container, riding under the main camera so that every overlay opens in front of the view, with
/// its menus and signs, and the question it asks with: a dimming veil, the panel, the question and round yes and
/// no buttons.
/// </summary>
public static class OverlaysBuilder
{
    public static readonly Vector2 YES_AT = new(0.95f, -0.42f), NO_AT = new(-0.95f, -0.42f);
    /// <summary>The question's box, over the two answers and inside the panel's border, in every language.</summary>
    public static readonly Vector2 QUESTION_AT = new(0f, 0.44f);
    /// <summary>Dims whatever lies under a question.</summary>
    public static readonly Color VEIL_COLOR = new(0.1f, 0.08f, 0.2f, 0.55f);
    public const float QUESTION_HEIGHT = 0.3f, QUESTION_WIDTH = 3.4f, QUESTION_BOX_HEIGHT = 0.92f;

    public static OverlayContainer Build()
    {
        var camera = World.Current.Find(WorldScene.CAMERA);
        var o = new SceneObject("Overlays", camera?.transform);
        var container = o.AddComponent<OverlayContainer>();
        container.confirmTemplate = ConfirmTemplate();
        container.pauseTemplate = PauseBuilder.Template();
        container.configTemplate = SettingsBuilder.Template();
        container.newRegion = SignsBuilder.NewRegionTemplate();
        container.congratulationsTemplate = SignsBuilder.CongratulationsTemplate();
        container.tutorialTemplate = TipsBuilder.SlideShowTemplate();
        container.tutorial2Template = TipsBuilder.CardTemplate();
        container.achievementsTemplate = AchievementsBuilder.Template();
        container.questsTemplate = ProfileBoardsBuilder.QuestsTemplate();
        container.savedGamesTemplate = ProfileBoardsBuilder.SavedGamesTemplate();
        LocalGamesService.showAchievements = () => OverlayContainer.OpenAchievements();
        LocalGamesService.showSavedGames = selection => OverlayContainer.OpenSavedGames(selection);
        if (camera != null) AchievementsBuilder.Toast(camera.transform);
        TipsBuilder.Build(o.transform);
        return container;
    }

    /// <summary>Dims the whole view under a menu.</summary>
    public static SpriteRenderer Veil(Transform parent)
    {
        // Order 0 keeps the veil below the panels and buttons of a menu, which use higher orders.
        var veil = UiKit.Picture(parent, "Veil", SpriteBaker.White, Vector2.Zero, 0);
        veil.color = VEIL_COLOR;
        // Sized for the widest view the camera setup allows, plus half a unit beyond each edge. A
        // half width of 5, for example, gives a scale of 11.
        veil.transform.localScale = new Vector3(2f * CameraSetup.WIDEST_HALF_WIDTH + 1f, 2f * CameraSetup.WIDEST_SIZE + 1f, 1f);
        return veil;
    }

    /// <summary>A round icon button of the menus with its caption under it.</summary>
    public static CommonButton RoundButton(Transform parent, string name, string art, Vector2 at, string key)
    {
        float size = ScreenIconArt.Size;
        var button = UiKit.Button(parent, name, ArtLibrary.Get(art), at, new Vector2(size, size), OverlayLayout.BUTTON_ORDER, ArtLibrary.Get("hover_round"));
        // The caption's place is measured from the button's middle: half the icon down to its
        // lower edge, then 0.12 more. An icon of 0.6 would put it at -0.42.
        UiKit.Fit(UiKit.Label(button.transform, name + " caption", key, new Vector2(0f, -size / 2f - 0.12f), OverlayLayout.CAPTION_HEIGHT + 0.02f,
            OverlayLayout.TEXT_ORDER, outline: 0.1f), OverlayLayout.CAPTION_WIDTH);
        return button;
    }

    public static Template ConfirmTemplate() => new("Confirm", () =>
    {
        var root = new SceneObject("Confirm");
        Veil(root.transform);
        var popup = root.AddComponent<PopupConfirm>();
        popup.frame = UiKit.Picture(root.transform, "Panel", ArtLibrary.Get(ScreenArt.POPUP), Vector2.Zero, 1);
        popup.warningFrame = ArtLibrary.Get(ScreenArt.POPUP_WARNING);
        popup.label = UiKit.FitInBox(UiKit.Label(root.transform, "Question", "", QUESTION_AT, QUESTION_HEIGHT, 5, UiKit.DARK_TEXT, 0f,
            maxWidth: QUESTION_WIDTH), QUESTION_WIDTH, QUESTION_BOX_HEIGHT);
        var glow = ArtLibrary.Get("hover_round");
        var size = new Vector2(PanelArt.RoundSize, PanelArt.RoundSize);
        popup.buttonYes = UiKit.Button(root.transform, "Yes", ArtLibrary.Get(ScreenArt.YES), YES_AT, size, 3, glow);
        popup.buttonNo = UiKit.Button(root.transform, "No", ArtLibrary.Get(ScreenArt.NO), NO_AT, size, 3, glow);
        UiKit.Label(popup.buttonYes.transform, "Label", TextKeys.YES, new Vector2(0, -0.43f), 0.2f, 5, UiKit.DARK_TEXT, 0f);
        UiKit.Label(popup.buttonNo.transform, "Label", TextKeys.NO, new Vector2(0, -0.43f), 0.2f, 5, UiKit.DARK_TEXT, 0f);
        return root;
    });
}
