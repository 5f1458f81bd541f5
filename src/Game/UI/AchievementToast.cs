using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.UI;

/// <summary>
/// The short notice of an achievement just unlocked: it slides in from the left edge under the hearts, where it
/// covers neither the machine's slots nor the inventory, stays a moment and slides out. Unlocks that come
/// together are shown one after another. It takes no taps.
/// </summary>
public class AchievementToast : Component
{
    public const float SLIDE_SECONDS = 0.3f, SHOW_SECONDS = 2.6f;

    public static AchievementToast current { get => InterfaceState.current.achievementToast; set => InterfaceState.current.achievementToast = value; }

    /// <summary>The card that slides; its local x runs from <see cref="hiddenX"/> to 0.</summary>
    public Transform card;
    public SpriteRenderer badge;
    public StandardTextField title, achievementName;
    public Sprite[] badges = Array.Empty<Sprite>();
    public float hiddenX = -3f;

    readonly Queue<Achievement> _waiting = new();
    Achievement _showing;
    float _t;

    public Achievement showing => _showing;

    protected override void Awake()
    {
        current = this;
        LocalGamesService.achievementUnlocked += Enqueue;
        if (card != null) card.sceneObject.SetActive(false);
        enabled = false;
    }

    protected override void OnDestroy()
    {
        LocalGamesService.achievementUnlocked -= Enqueue;
        if (current == this) current = null;
    }

    public void Enqueue(Achievement a)
    {
        if (a == null) return;
        _waiting.Enqueue(a);
        enabled = true;
    }

    protected override void Update()
    {
        if (_showing == null)
        {
            if (_waiting.Count == 0)
            {
                enabled = false;
                return;
            }
            Begin(_waiting.Dequeue());
        }
        _t += Time.unscaledDeltaTime;
        float total = SLIDE_SECONDS * 2 + SHOW_SECONDS;
        float inShare = Math.Clamp(_t / SLIDE_SECONDS, 0f, 1f), outShare = Math.Clamp((total - _t) / SLIDE_SECONDS, 0f, 1f);
        float k = Math.Min(Ease(inShare), Ease(outShare));
        if (card != null) card.localPosition = new Vector3(hiddenX * (1f - k), card.localPosition.Y, card.localPosition.Z);
        if (_t < total) return;
        _showing = null;
        if (card != null) card.sceneObject.SetActive(false);
    }

    void Begin(Achievement a)
    {
        _showing = a;
        _t = 0f;
        int index = Achievements.IndexOf(a.id);
        if (badge != null && index >= 0 && index < badges.Length) badge.sprite = badges[index];
        if (card != null) card.sceneObject.SetActive(true);
        if (title != null) title.UpdateLabel(TextKeys.ACHIEVEMENT_UNLOCKED);
        if (achievementName != null) achievementName.UpdateLabel(a.nameKey);
    }

    static float Ease(float t) => 1f - (1f - t) * (1f - t);
}
