using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>A label showing the stored coins; the last one made is <see cref="current"/>.</summary>
public class CoinsDisplay : StarsDisplay
{
    public static CoinsDisplay current { get => currentCell.Value; set => currentCell.Value = value; }
    static readonly PerWorld<CoinsDisplay> currentCell = new();

    protected override void Awake()
    {
        base.Awake();
        current = this;
        getter = GetCoins;
    }
}
