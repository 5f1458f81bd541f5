using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The in-game tip card. Tips wait in <see cref="pending"/> until a card shows them.</summary>
public class Tutorial2 : Component
{
    public static List<Tip> pending => pendingCell.Value;
    static readonly PerWorld<List<Tip>> pendingCell = new(() => new List<Tip>());

    /// <summary>Unlocks an unseen tip and queues it; a seen tip is left alone.</summary>
    public static void Trigger(Tip tip)
    {
        if (tip == null || tip.seen) return;
        AllTips.SetTipUnlocked(tip.index, true);
        tip.unlocked = true;
        Add(tip);
    }

    /// <summary>Queues a tip. Showing the queue as cards joins here with the overlays.</summary>
    public static void Add(Tip tip) => pending.Add(tip);
}
