using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The tip catalogue: its tips in order, and the two tips the snail and the hint bird bring up.</summary>
public class AllTips : Component
{
    public static AllTips current;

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

    public static void UnlockTip(int i) => SetTipUnlocked(i, true);

    public static void SetTipUnlocked(int i, bool value)
    {
        if (current != null && i >= 0 && i < current.list.Length) current.list[i].unlocked = value;
    }
}
