using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Content;

/// <summary>
/// The boot scene: its own camera, the loading hand-over and, on a first start, the consent panel over the
/// region's sky with the game's name: what the game keeps, a link to the privacy policy and the accept button.
/// </summary>
public static class ConsentBuilder
{
    public const string BOOT = "Boot";
    public const string PANEL = "Consent";
    public const string ACCEPT = "Accept";
    public const string POLICY = "Privacy policy";
    public static readonly Vector2 PANEL_AT = new(0f, -0.55f);
    public static readonly Vector2 TITLE_AT = new(0f, 1.5f);
    public const float TITLE_SCALE = 0.62f;
    public static readonly Vector2 TEXT_AT = new(0f, 0.12f);
    public const float TEXT_HEIGHT = 0.26f, TEXT_WIDTH = 4.4f;
    public static readonly Vector2 ACCEPT_AT = new(1.15f, -1.45f), POLICY_AT = new(-1.15f, -1.45f);

    const string SKY = "bg0_Sky", GLOW = "hover_tile";

    /// <summary>Every picture the panel shows: a first start makes these before anything else and shows the panel.</summary>
    public static readonly string[] PICTURES = { SKY, ScreenArt.TITLE, ScreenArt.CONSENT, ScreenArt.WIDE, ScreenArt.LINK, GLOW };

    /// <summary>The boot component with its camera and its panel (shown by the component when it is needed).</summary>
    /// <param name="beforeLoading">Runs just before the game's scenes load (after the consent, or at once without it).</param>
    public static LoadingProgress Build(string[] scenesToLoad, string privacyPolicyUrl, Action beforeLoading = null)
    {
        var root = new SceneObject(BOOT);
        root.SetActive(false);
        var camera = new SceneObject("Boot camera", root.transform);
        camera.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = MainCamera.REFERENCE_SIZE;
        cam.backgroundColor = Color.FromRgb(0x8FD3FF);

        var panel = new SceneObject(PANEL, root.transform);
        var t = panel.transform;
        var sky = UiKit.Picture(t, "Sky", ArtLibrary.Get(SKY), Vector2.Zero, 0, "Background");
        sky.transform.localScale = new Vector3(1.05f, 1.05f, 1f);
        var title = UiKit.Picture(t, "Title", ArtLibrary.Get(ScreenArt.TITLE), TITLE_AT, 2);
        title.transform.localScale = new Vector3(TITLE_SCALE, TITLE_SCALE, 1f);
        var board = UiKit.Picture(t, "Panel", ArtLibrary.Get(ScreenArt.CONSENT), PANEL_AT, 1);
        var text = UiKit.Label(board.transform, "Text", TextKeys.CONSENT, TEXT_AT, TEXT_HEIGHT, 5, UiKit.DARK_TEXT, 0f, maxWidth: TEXT_WIDTH);
        var glow = ArtLibrary.Get(GLOW);
        var size = new Vector2(ScreenArt.WideWidth, ScreenArt.WideHeight);
        var accept = UiKit.Button(board.transform, ACCEPT, ArtLibrary.Get(ScreenArt.WIDE), ACCEPT_AT - PANEL_AT, size, 3, glow);
        UiKit.Fit(UiKit.Label(accept.transform, "Label", TextKeys.ACCEPT, new Vector2(0, 0.03f), 0.3f, 5, outline: 0.06f), ScreenArt.WideWidth - 0.3f);
        var policy = UiKit.Button(board.transform, POLICY, ArtLibrary.Get(ScreenArt.LINK), POLICY_AT - PANEL_AT, size, 3, glow);
        UiKit.Label(policy.transform, "Label", TextKeys.PRIVACY_POLICY, new Vector2(0, 0.03f), 0.24f, 5, outline: 0.05f,
            maxWidth: ScreenArt.WideWidth - 0.2f);

        var boot = root.AddComponent<LoadingProgress>();
        boot.m_camera = cam;
        boot.m_gdpr = panel;
        boot.scenesToLoad = scenesToLoad;
        boot.URL = privacyPolicyUrl ?? "";
        boot.beforeLoading = beforeLoading;
        accept.action = boot.Confirm;
        boot.acceptButton = accept;
        boot.consentText = text;
        policy.action = boot.OpenURL;
        root.SetActive(true);
        return boot;
    }
}
