using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>A label showing the stored coins; the last one made is <see cref="current"/>.</summary>
public class CoinsDisplay : StarsDisplay
{
    public static CoinsDisplay current { get => _currentCell.Value; set => _currentCell.Value = value; }
    static readonly PerWorld<CoinsDisplay> _currentCell = new();

    protected override void Awake()
    {
        base.Awake();
        current = this;
        getter = GetCoins;
    }
}
