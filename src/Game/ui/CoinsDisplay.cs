namespace PandaPipes.Game;

/// <summary>A label showing the stored coins; the last one made is <see cref="current"/>.</summary>
public class CoinsDisplay : StarsDisplay
{
    public static CoinsDisplay current;

    protected override void Awake()
    {
        base.Awake();
        current = this;
        getter = GetCoins;
    }
}
