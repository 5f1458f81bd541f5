using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>One picture per language.</summary>
public sealed class ImageLocalizer : Component
{
    public Sprite spanish;
    public Sprite english;
    public Sprite portuguese;
    public Sprite french;

    /// <summary>The picture of the current language (English for None and any other value).</summary>
    public Sprite image => TextManager.language switch
    {
        GameLanguage.Spanish => spanish,
        GameLanguage.Portuguese => portuguese,
        GameLanguage.French => french,
        _ => english,
    };
}
