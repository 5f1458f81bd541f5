using PandaPipes.Engine.Rendering;

namespace PandaPipes.Game.UI;

/// <summary>One state of a switcher button: its picture, the key of its label and the label's colour.</summary>
public sealed class SwitcherState
{
    public Sprite sprite;
    public string key = "";
    public Color color = Color.white;
}
