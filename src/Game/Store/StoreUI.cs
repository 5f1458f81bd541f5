using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Input;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Store;

/// <summary>
/// The store: coins buy packs of autotuners and leaves and the panda's hats and masks; bought skins are put on and
/// taken off here. Everything bought goes straight into the record; the store keeps nothing of its own but what it
/// shows. It lies over the current screen and is opened and closed by the screen manager.
/// </summary>
public class StoreUI : Component
{
    /// <summary>Skins for sale, counted by the first store of the run (0 until then).</summary>
    public static int totalSkins { get => StoreState.current.totalSkins; set => StoreState.current.totalSkins = value; }
    public static StoreUI current { get => StoreState.current.storeUI; set => StoreState.current.storeUI = value; }

    public SceneObject panda;
    public StoreUIBoostItem jokerItem, timeItem;
    /// <summary>The most autotuners and leaves the player may own.</summary>
    public float maxJokerItem = 9f, maxTimeItem = 9f;
    public SceneObject moneyText, jokerItemCount, timeItemCount;
    public AudioClip notMoney, onBuySound;
    public SceneObject helpPrompt;
    public SceneObject helpText;
    /// <summary>Seen with a purchase or a skin put on: a burst of sparkles at the panda's head.</summary>
    public Template celebration;
    /// <summary>Seen when a skin comes off: a soft puff at the panda's head.</summary>
    public Template puff;
    /// <summary>Where the bursts are made, in the panda's frame.</summary>
    public Transform effectsAnchor;
    /// <summary>Shaken when the coins do not cover a price.</summary>
    public Tremble moneyTremble;

    public SkinManager[] m_skinManager = Array.Empty<SkinManager>();
    TextMesh[] _money = Array.Empty<TextMesh>(), _jokerItemCount = Array.Empty<TextMesh>(), _timeItemCount = Array.Empty<TextMesh>();
    public StandardTextField[] helpTexts = Array.Empty<StandardTextField>();
    AudioSource _audioSource;
    Animator _animator;

    protected override void Awake()
    {
        current = this;
        m_skinManager = FindObjectsOfType<SkinManager>(true);
        _audioSource = GetComponent<AudioSource>();
        if (panda != null) _animator = panda.GetComponent<Animator>();
        if (_animator != null) _animator.SetTrigger("store");

        _money = Texts(moneyText);
        _jokerItemCount = Texts(jokerItemCount);
        _timeItemCount = Texts(timeItemCount);

        if (totalSkins == 0)
        {
            int skins = 0;
            foreach (var item in GetComponentsInChildren<StoreUISkinItem>())
                if (item.id != -1) skins++;
            totalSkins = skins;
        }

        Money = GamePrefs.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (GamePrefs.Autotuners < 0) GamePrefs.Autotuners = 0;
        if (GamePrefs.Leaves < 0) GamePrefs.Leaves = 0;
        ShowCounts();
        helpTexts = helpText == null ? Array.Empty<StandardTextField>() : helpText.GetComponentsInChildren<StandardTextField>(true);
    }

    protected override void Start()
    {
        // Loaded over a screen that has long been open: its labels take the current language now.
        StandardTextField.UpdateAllLabels();
        if (helpPrompt != null) helpPrompt.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    protected override void Update()
    {
        if (Input.backPressed) OnExit();
    }

    static TextMesh[] Texts(SceneObject label) => label == null ? Array.Empty<TextMesh>() : label.GetComponentsInChildren<TextMesh>(true);

    static string First(TextMesh[] texts) => texts.Length == 0 ? "" : texts[0].text;

    static void All(TextMesh[] texts, string value)
    {
        for (int i = 0; i < texts.Length; i++) texts[i].text = value;
    }

    public string Money { get => First(_money); set => All(_money, value); }
    public string JokerItem { get => First(_jokerItemCount); set => All(_jokerItemCount, value); }
    public string TimeItem { get => First(_timeItemCount); set => All(_timeItemCount, value); }

    void ShowCounts()
    {
        JokerItem = GamePrefs.Autotuners.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TimeItem = GamePrefs.Leaves.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnBuyConsumable(StoreUIBoostItem item)
    {
        if (GamePrefs.Coins < item.price)
        {
            NoMoney(notMoney);
            return;
        }
        if (item.type == ConsumableType.leaf)
        {
            if (GamePrefs.Leaves + item.pack > maxTimeItem) return;
            GamePrefs.Leaves += item.pack;
        }
        else
        {
            if (GamePrefs.Autotuners + item.pack > maxJokerItem) return;
            GamePrefs.Autotuners += item.pack;
        }
        ShowCounts();
        PayAndShow(item.price);
        // A level being played takes the new pipes into its inventory at once; practice has no consumables.
        if (Screen.current is GameScreen && !LevelManager.isPracticeModeOrBuilderOn && Inventory.current != null)
            Inventory.current.UpdateForConsumables(true);
        Play(onBuySound);
        Celebrate();
    }

    /// <summary>Takes the price from the coins and shows the new count here and on the screen under the store.</summary>
    public void PayAndShow(int price)
    {
        GamePrefs.Coins -= price;
        if (Screen.current != null) Screen.current.UpdateStarsDisplay();
        Money = GamePrefs.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The coins do not cover a price: the failure sound, the coins shake and say so.</summary>
    public void NoMoney(AudioClip sound)
    {
        Play(sound);
        if (moneyTremble != null) moneyTremble.Shake(8f, null);
        ShowHelp(TextKeys.NOT_ENOUGH_COINS);
    }

    public void ShowHelp(string key)
    {
        if (helpPrompt != null) helpPrompt.SetActive(true);
        for (int i = 0; i < helpTexts.Length; i++) helpTexts[i].UpdateLabel(key);
    }

    public void HideHelp()
    {
        if (helpPrompt != null) helpPrompt.SetActive(false);
    }

    public void SetHat()
    {
        for (int i = 0; i < m_skinManager.Length; i++)
            if (m_skinManager[i] != null) m_skinManager[i].UpdateHat2();
    }

    public void SetMask()
    {
        for (int i = 0; i < m_skinManager.Length; i++)
            if (m_skinManager[i] != null) m_skinManager[i].UpdateMask2();
    }

    public void OnExit() => ScreenManager.CloseStore();

    public void Play(AudioClip clip)
    {
        if (clip != null && _audioSource != null) _audioSource.PlayOneShot(clip);
    }

    /// <summary>The store's panda hops and sparkles.</summary>
    public void Celebrate()
    {
        if (_animator != null) _animator.SetTrigger("completed");
        Burst(celebration);
    }

    /// <summary>A puff where a skin came off.</summary>
    public void Puff() => Burst(puff);

    void Burst(Template effect)
    {
        if (effect == null || effectsAnchor == null) return;
        Instantiate(effect, effectsAnchor);
    }
}
