using System.Globalization;
using PandaPipes.Engine.Rendering;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// The achievements screen of the local games profile: every achievement, a page of nine at a time, with its
/// badge in colour once unlocked and in greys while locked; the arrows turn the pages.
/// </summary>
public class AchievementsBoard : Overlay
{
    public const int PER_PAGE = 9;

    public AchievementRow[] rows = Array.Empty<AchievementRow>();
    public CommonButton buttonClose, buttonPrevious, buttonNext;
    public StandardTextField pageLabel;
    /// <summary>How many right notes the profile has counted (its event).</summary>
    public StandardTextField eventLabel;
    /// <summary>Badges by achievement index.</summary>
    public Sprite[] unlockedBadges = Array.Empty<Sprite>(), lockedBadges = Array.Empty<Sprite>();

    int _page;

    public int page => _page;
    public static int pages => (Achievements.all.Count + PER_PAGE - 1) / PER_PAGE;

    protected override void Awake()
    {
        base.Awake();
        if (buttonClose != null) buttonClose.action = OverlayContainer.CloseOverlay;
        if (buttonPrevious != null) buttonPrevious.action = () => ShowPage(_page - 1);
        if (buttonNext != null) buttonNext.action = () => ShowPage(_page + 1);
        if (pageLabel != null)
        {
            pageLabel.useSpecialKey = true;
            pageLabel.keyMaker = () => string.Create(CultureInfo.InvariantCulture, $"{_page + 1}/{pages}");
        }
        if (eventLabel != null)
        {
            eventLabel.useSpecialKey = true;
            eventLabel.keyMaker = () => TextManager.GetText(TextKeys.RIGHT_NOTES,
                (LocalGamesService.current?.achievements?.EventCount(GamesServiceID.event_hit_the_right_note) ?? 0).ToString(CultureInfo.InvariantCulture));
        }
        backAction = OverlayContainer.CloseOverlay;
        // An achievement that unlocks while the screen is up shows at once.
        LocalGamesService.achievementUnlocked += Refresh;
        ShowPage(0);
    }

    protected override void OnDestroy() => LocalGamesService.achievementUnlocked -= Refresh;

    void Refresh(Achievement unlocked) => ShowPage(_page);

    protected override void Start()
    {
        base.Start();
        ShowPage(_page);
    }

    public void ShowPage(int index)
    {
        _page = Math.Clamp(index, 0, pages - 1);
        var book = LocalGamesService.current?.achievements;
        for (int i = 0; i < rows.Length; i++)
        {
            int n = _page * PER_PAGE + i;
            var a = n < Achievements.all.Count ? Achievements.all[n] : null;
            var p = a == null ? null : book?.Get(a.id);
            bool unlocked = p != null && p.unlocked;
            var sprites = unlocked ? unlockedBadges : lockedBadges;
            rows[i].Show(a, p, n < sprites.Length ? sprites[n] : null);
        }
        if (buttonPrevious != null) buttonPrevious.sceneObject.SetActive(_page > 0);
        if (buttonNext != null) buttonNext.sceneObject.SetActive(_page < pages - 1);
        if (pageLabel != null) pageLabel.UpdateLabel();
        if (eventLabel != null) eventLabel.UpdateLabel();
    }
}
