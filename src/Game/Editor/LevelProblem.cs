using PandaPipes.Game.UI;

namespace PandaPipes.Game.Editor;

/// <summary>
/// Why a level of the player's own was refused: a text key the player reads in their language, and the detail it
/// names (a slot's number, a size, the validator's own words) in <see cref="detail"/>.
/// </summary>
public readonly record struct LevelProblem(string key, string detail = "")
{
    /// <summary>The problem in the player's language.</summary>
    public string Text() => TextManager.GetText(key, detail ?? "");

    public override string ToString() => detail == "" ? key : key.Replace("{0}", detail);
}
