using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The tip catalogue: its tips in order, and the two tips the snail and the hint bird bring up.</summary>
public class AllTips : Component
{
    public static AllTips current { get => currentCell.Value; set => currentCell.Value = value; }
    static readonly PerWorld<AllTips> currentCell = new();

    public Tip[] list = Array.Empty<Tip>();
    public Tip birdTip;
    public Tip snailTip;

    protected override void Awake()
    {
        current = this;
        list = AllRegions.ChildrenOf<Tip>(transform);
        for (int i = 0; i < list.Length; i++) list[i].index = i;
    }

    /// <summary>The tips shown in game: unlocked, not seen, not shown by default.</summary>
    public static List<Tip> newUnlocked
    {
        get
        {
            var found = new List<Tip>();
            if (current == null) return found;
            foreach (var t in current.list)
                if (!t.byDefault && t.unlocked && !t.seen) found.Add(t);
            return found;
        }
    }

    /// <summary>The tips shown in help, in catalogue order: those always available and those unlocked.</summary>
    public static Tip[] allUnlocked => Where(t => t.byDefault || t.unlocked);

    /// <summary>The tips of the practice-mode help.</summary>
    public static Tip[] allInPractice => Where(t => t.includeInPracticeMode);

    static Tip[] Where(Predicate<Tip> shown) => current == null ? Array.Empty<Tip>() : Array.FindAll(current.list, shown);

    public static void UnlockTip(int i) => SetTipUnlocked(i, true);

    public static void SetTipUnlocked(int i, bool value)
    {
        if (current != null && i >= 0 && i < current.list.Length) current.list[i].unlocked = value;
    }
}
