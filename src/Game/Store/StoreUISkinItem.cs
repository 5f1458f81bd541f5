using System.Globalization;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Store;

/// <summary>
/// One skin offer with three buttons, one shown at a time: buy (not bought), wear (bought, not worn) and take off
/// (worn). An id of −1 marks an item that is not a skin: its buttons stay as the scene made them.
/// </summary>
public class StoreUISkinItem : Component
{
    public const int NOT_BOUGHT = 0, BOUGHT = 1, WORN = 2;

    public CommonButton buyButton, selectButton, removeButton;
    public int price;
    public int id = -1;
    public SkinType type;
    public AudioClip noMoney, onBuySong, onEquipSong, onUnEquipSong;

    TextMesh[] _buyText = Array.Empty<TextMesh>();
    AudioSource _audioSource;
    StoreUI _storeUI;

    protected override void Awake()
    {
        _storeUI = GetComponentInParent<StoreUI>();
        _audioSource = GetComponentInParent<AudioSource>();
        if (buyButton != null)
        {
            _buyText = buyButton.GetComponentsInChildren<TextMesh>(true);
            foreach (var t in _buyText) t.text = price.ToString(CultureInfo.InvariantCulture);
        }
        UpdateButton(this);
    }

    /// <summary>Which button the item shows: <see cref="NOT_BOUGHT"/>, <see cref="BOUGHT"/> or <see cref="WORN"/>; −1 for an item that is not a skin.</summary>
    public int state
    {
        get
        {
            if (id == -1) return -1;
            if (id == GamePrefs.MaskID || id == GamePrefs.HatID) return WORN;
            return GamePrefs.AvailableSkin(id) ? BOUGHT : NOT_BOUGHT;
        }
    }

    public static void UpdateButton(StoreUISkinItem item)
    {
        int s = item.state;
        if (s == -1) return;
        Show(item.buyButton, s == NOT_BOUGHT);
        Show(item.selectButton, s == BOUGHT);
        Show(item.removeButton, s == WORN);
    }

    static void Show(CommonButton button, bool visible)
    {
        if (button == null || button.sceneObject.activeSelf == visible) return;
        button.sceneObject.SetActive(visible);
        // A button hidden since the store opened missed its labels' refresh.
        if (visible)
            foreach (var label in button.GetComponentsInChildren<StandardTextField>()) label.UpdateLabel();
    }

    /// <summary>Every active skin item beside this one shows its state again.</summary>
    public void UpdateAllButtons()
    {
        var parent = transform.parent;
        if (parent == null)
        {
            UpdateButton(this);
            return;
        }
        foreach (var child in parent.children)
        {
            if (!child.sceneObject.activeInHierarchy) continue;
            var item = child.sceneObject.GetComponent<StoreUISkinItem>();
            if (item != null) UpdateButton(item);
        }
    }

    public void OnBuy()
    {
        if (GamePrefs.Coins < price)
        {
            if (_storeUI != null) _storeUI.NoMoney(noMoney);
            else Play(noMoney);
            return;
        }
        Play(onBuySong);
        if (_storeUI != null) _storeUI.PayAndShow(price);
        else
        {
            GamePrefs.Coins -= price;
            if (Screen.current != null) Screen.current.UpdateStarsDisplay();
        }
        GamePrefs.UnlockSkin(id);
        Wear(id);
        if (_storeUI != null) _storeUI.Celebrate();
        UpdateAllButtons();
    }

    public void OnSelect()
    {
        Wear(id);
        Play(onEquipSong);
        if (_storeUI != null) _storeUI.Celebrate();
        UpdateAllButtons();
    }

    public void OnRemove()
    {
        Wear(-1);
        Play(onUnEquipSong);
        if (_storeUI != null) _storeUI.Puff();
        UpdateAllButtons();
    }

    void Wear(int skin)
    {
        if (type == SkinType.Mask)
        {
            GamePrefs.MaskID = skin;
            if (_storeUI != null) _storeUI.SetMask();
        }
        else
        {
            GamePrefs.HatID = skin;
            if (_storeUI != null) _storeUI.SetHat();
        }
    }

    void Play(AudioClip clip)
    {
        if (clip != null && _audioSource != null) _audioSource.PlayOneShot(clip);
    }
}
