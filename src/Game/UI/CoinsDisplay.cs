using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>A label showing the stored coins; the last one made is <see cref="current"/>.</summary>
public class CoinsDisplay : StarsDisplay
{
    public static CoinsDisplay current { get => InterfaceState.current.coinsDisplay; set => InterfaceState.current.coinsDisplay = value; }

    protected override void Awake()
    {
        base.Awake();
        current = this;
        getter = GetCoins;
    }
}
