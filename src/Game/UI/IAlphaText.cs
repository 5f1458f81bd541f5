namespace PandaPipes.Game.UI;

/// <summary>
/// A label whose opacity can be eased like a sprite's. Components that show text implement it (the localised
/// label, or any label drawn with a text mesh) so that fades over a whole panel reach the text too.
/// </summary>
public interface IAlphaText
{
    float alpha { get; set; }
}
