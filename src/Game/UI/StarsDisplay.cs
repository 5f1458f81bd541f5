/*
 * Writes the text returned by a replaceable getter into the label on the same object, at Start and
 * again at each call of UpdateValue.
 */
using System.Globalization;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.UI;

/// <summary>A label showing the current difficulty's star total.</summary>
public class StarsDisplay : Component
{
    public StandardTextField stf;
    public Func<string> getter;

    protected override void Awake()
    {
        stf = GetComponent<StandardTextField>();
        // Awake overwrites a getter set earlier, so set a different one after it.
        getter = GetStars;
    }

    protected override void Start() => UpdateValue();

    public void UpdateValue()
    {
        if (stf != null && getter != null) stf.text = getter();
    }

    /// <summary>
    /// With no current difficulty the label reads "0".
    /// </summary>
    public static string GetStars() => (Difficulty.current == null ? 0 : Difficulty.current.stars).ToString(CultureInfo.InvariantCulture);

    public static string GetCoins() => GamePrefs.Coins.ToString(CultureInfo.InvariantCulture);
}
