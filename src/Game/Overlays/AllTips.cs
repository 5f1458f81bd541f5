using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// The tip catalogue: its tips in order, and the two tips the snail and the hint bird bring up. The flags of tip i
/// live at position i of the progress record's tip lists; every change here is written there too.
/// </summary>
public class AllTips : Component
{
    public static AllTips current { get => OverlayState.current.allTips; set => OverlayState.current.allTips = value; }

    public Tip[] list = Array.Empty<Tip>();
    public Tip birdTip;
    public Tip snailTip;

    protected override void Awake()
    {
        current = this;
        list = AllRegions.ChildrenOf<Tip>(transform);
        for (int i = 0; i < list.Length; i++) list[i].index = i;
        // A record read before the catalogue existed has no flags for it yet.
        GamePrefs.saveInfo?.InitTipsData();
        Init();
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    /// <summary>Numbers the tips and reads their flags from the record.</summary>
    public static void Init()
    {
        if (current == null) return;
        var list = current.list;
        for (int i = 0; i < list.Length; i++)
        {
            list[i].index = i;
            list[i].unlocked = GamePrefs.GetTipUnlocked(i, false);
            list[i].seen = GamePrefs.GetTipSeen(i, false);
        }
    }

    /// <summary>The tips shown in game: unlocked, not seen, not shown by default.</summary>
    public static List<Tip> newUnlocked
    {
        get
        {
            var found = new List<Tip>();
            if (current == null) return found;
            foreach (var t in current.list)
                if (t.shownInGame) found.Add(t);
            return found;
        }
    }

    /// <summary>The tips shown in help, in catalogue order: those always available and those unlocked.</summary>
    public static Tip[] allUnlocked => Where(t => t.shownInHelp);

    /// <summary>The tips of the practice-mode help.</summary>
    public static Tip[] allInPractice => Where(t => t.includeInPracticeMode);

    static Tip[] Where(Predicate<Tip> shown) => current == null ? Array.Empty<Tip>() : Array.FindAll(current.list, shown);

    /// <summary>The tip called <paramref name="id"/> in the catalogue; none when there is no such tip.</summary>
    public static Tip Find(string id)
    {
        if (current == null || string.IsNullOrEmpty(id)) return null;
        foreach (var t in current.list)
            if (t.name == id) return t;
        return null;
    }

    public static void UnlockTip(int i) => SetTipUnlocked(i, true);
    public static void SeeTip(int i) => SetTipSeen(i, true);

    public static void SetTipUnlocked(int i, bool value)
    {
        if (!InRange(i)) return;
        current.list[i].unlocked = value;
        GamePrefs.SetTipUnlocked(i, value);
    }

    public static void SetTipSeen(int i, bool value)
    {
        if (!InRange(i)) return;
        current.list[i].seen = value;
        GamePrefs.SetTipSeen(i, value);
    }

    /// <summary>Every tip locked and unseen again, in the record too.</summary>
    public static void ResetTips()
    {
        if (current == null) return;
        for (int i = 0; i < current.list.Length; i++) ResetTip(i);
    }

    public static void ResetTip(int i)
    {
        SetTipUnlocked(i, false);
        SetTipSeen(i, false);
    }

    static bool InRange(int i) => current != null && i >= 0 && i < current.list.Length;
}
