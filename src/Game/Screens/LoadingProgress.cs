using System.Collections;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Screens;

/// <summary>
/// The boot: on a first start it shows the consent panel and waits for the player to accept it; then it loads the
/// game's scenes one after another, closes every screen and hands over to the screen manager, which opens the
/// title. The boot's own camera goes as soon as loading starts; the main camera comes with the game's scenes.
/// </summary>
public class LoadingProgress : Component
{
    public const string PREFS_KEY = "GAME_ENABLE_GDPR";
    public const string CONSENT_LOG = "Consent accepted";

    /// <summary>The privacy-policy page; a setting.</summary>
    public string URL = "";
    /// <summary>Authored: the consent panel.</summary>
    public SceneObject m_gdpr;
    /// <summary>Authored: the consent panel's accept button, which Enter and Space press too.</summary>
    public CommonButton acceptButton;
    /// <summary>Authored: the panel's text, which says so when no browser could open the policy.</summary>
    public StandardTextField consentText;
    /// <summary>Authored: the camera that shows the boot scene.</summary>
    public Camera m_camera;
    /// <summary>The scene being loaded, or none.</summary>
    public string async;
    /// <summary>Authored: the scenes to load, in order.</summary>
    public string[] scenesToLoad = Array.Empty<string>();

    /// <summary>The consent panel was shown in this run: a new profile, whose first start opens with the tutorial.</summary>
    public bool firstStart;

    /// <summary>Runs once, just before the game's scenes start loading (the loader puts up the pictures they may show).</summary>
    public Action beforeLoading;

    /// <summary>True while the player has not accepted the consent panel: the boot will show it and wait.</summary>
    public static bool consentNeeded => Preferences.GetInt(PREFS_KEY, 0) != 1;

    /// <summary>True once the consent panel is up and waiting for the player.</summary>
    public bool waitingForConsent => m_gdpr != null && m_gdpr.activeSelf;

    protected override void Awake()
    {
        updating = false;
        if (consentNeeded)
        {
            if (m_gdpr != null) m_gdpr.SetActive(true);
            firstStart = true;
            // The keyboard may answer the panel too.
            updating = acceptButton != null;
            return;
        }
        if (m_gdpr != null) m_gdpr.SetActive(false);
        BeginLoading();
    }

    // The language may have been read before the panel was made; its labels are all up by now.
    protected override void Start()
    {
        if (!waitingForConsent) return;
        foreach (var label in m_gdpr.GetComponentsInChildren<StandardTextField>()) label.UpdateLabel();
    }

    LinkOpening _policyLink;

    public const string LINK_FAILED_LOG = "No browser opened the privacy policy: ";

    protected override void Update()
    {
        if (!waitingForConsent) return;
        if (acceptButton != null && Engine.Input.Input.confirmPressed) acceptButton.Press();
        if (_policyLink != null && _policyLink.state == LinkState.Failed) ShowPolicyAddress();
    }

    // No browser took the link: the panel gives the address instead, for the player to read elsewhere.
    void ShowPolicyAddress()
    {
        string url = _policyLink.url;
        _policyLink = null;
        Log.Warning(LINK_FAILED_LOG + url);
        if (consentText == null) return;
        consentText.useSpecialKey = true;
        consentText.keyMaker = () => TextManager.GetText(TextKeys.LINK_FAILED, url);
        consentText.UpdateLabel();
    }

    /// <summary>The consent panel's accept control.</summary>
    public void Confirm()
    {
        Preferences.SetInt(PREFS_KEY, 1);
        // Written at once: a player who accepted is never asked again, even if this run ends badly.
        Preferences.Save();
        Log.Info(CONSENT_LOG);
        updating = false;
        if (m_gdpr != null) m_gdpr.SetActive(false);
        BeginLoading();
    }

    /// <summary>The consent panel's policy control.</summary>
    public void OpenURL()
    {
        if (string.IsNullOrEmpty(URL)) return;
        _policyLink = Application.OpenLink(URL);
        updating = true;
    }

    void BeginLoading()
    {
        var before = beforeLoading;
        beforeLoading = null;
        before?.Invoke();
        if (m_camera != null) Destroy(m_camera.sceneObject);
        m_camera = null;
        StartCoroutine(LoadingCourutine());
    }

    IEnumerator LoadingCourutine()
    {
        // A scene is built in one step (an unknown one is logged and skipped), so the check that follows each
        // load finds it done at once and the next one starts in the same frame.
        foreach (var name in scenesToLoad)
        {
            async = name;
            SceneManager.LoadScene(name);
            async = null;
        }
        if (ScreenManager.current != null)
            foreach (var s in ScreenManager.current.screens) s.sceneObject.SetActive(false);
        yield return null;
        if (firstStart) ScreenManager.BeginFirstRun();
        else ScreenManager.BeginApp();
        Destroy(sceneObject);
    }
}
