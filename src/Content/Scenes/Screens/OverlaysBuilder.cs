using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game;

namespace PandaPipes.Content;

/// <summary>
/// The overlay container, riding under the main camera so that every overlay opens in front of the view, and
/// the question it asks with: a dimming veil, the panel, the question and round yes and no buttons.
/// </summary>
public static class OverlaysBuilder
{
    public static readonly Vector2 YES_AT = new(0.95f, -0.42f), NO_AT = new(-0.95f, -0.42f);
    public static readonly Vector2 QUESTION_AT = new(0f, 0.38f);
    /// <summary>Dims whatever lies under a question.</summary>
    public static readonly Color VEIL_COLOR = new(0.1f, 0.08f, 0.2f, 0.55f);
    public const float QUESTION_HEIGHT = 0.3f, QUESTION_WIDTH = 3.2f;

    public static OverlayContainer Build()
    {
        var camera = World.Current.Find(WorldScene.CAMERA);
        var o = new SceneObject("Overlays", camera?.transform);
        var container = o.AddComponent<OverlayContainer>();
        container.confirmTemplate = ConfirmTemplate();
        return container;
    }

    public static Template ConfirmTemplate() => new("Confirm", () =>
    {
        var root = new SceneObject("Confirm");
        var veil = UiKit.Picture(root.transform, "Veil", SpriteBaker.White, Vector2.Zero, 0);
        veil.color = VEIL_COLOR;
        veil.transform.localScale = new Vector3(2f * CameraSetup.WIDEST_HALF_WIDTH + 1f, 2f * CameraSetup.WIDEST_SIZE + 1f, 1f);
        var popup = root.AddComponent<PopupConfirm>();
        popup.frame = UiKit.Picture(root.transform, "Panel", ArtLibrary.Get(ScreenArt.POPUP), Vector2.Zero, 1);
        popup.warningFrame = ArtLibrary.Get(ScreenArt.POPUP_WARNING);
        popup.label = UiKit.Label(root.transform, "Question", "", QUESTION_AT, QUESTION_HEIGHT, 5, UiKit.DARK_TEXT, 0f, maxWidth: QUESTION_WIDTH);
        var glow = ArtLibrary.Get("hover_round");
        var size = new Vector2(PanelArt.RoundSize, PanelArt.RoundSize);
        popup.buttonYes = UiKit.Button(root.transform, "Yes", ArtLibrary.Get(ScreenArt.YES), YES_AT, size, 3, glow);
        popup.buttonNo = UiKit.Button(root.transform, "No", ArtLibrary.Get(ScreenArt.NO), NO_AT, size, 3, glow);
        UiKit.Label(popup.buttonYes.transform, "Label", TextKeys.YES, new Vector2(0, -0.43f), 0.2f, 5, UiKit.DARK_TEXT, 0f);
        UiKit.Label(popup.buttonNo.transform, "Label", TextKeys.NO, new Vector2(0, -0.43f), 0.2f, 5, UiKit.DARK_TEXT, 0f);
        return root;
    });
}
