using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.UI;

/// <summary>
/// An interface text that shows the translation of the text it was authored with; an outline copy shows it without
/// colour tags, in its own colour.
/// </summary>
public sealed class UITextLanguage : Component
{
    public bool isOutline;
    public Color outlineColor = Color.black;
    public string m_key;
    public TextMesh m_text;

    protected override void Awake()
    {
        m_text = GetComponent<TextMesh>();
        if (m_text != null) m_key = m_text.text;
        ChangeLanguage();
        Hermes.AddListener(HermesEvent.ChangeLanguage, ChangeLanguage);
    }

    protected override void OnDestroy() => Hermes.RemoveListener(HermesEvent.ChangeLanguage, ChangeLanguage);

    public void ChangeLanguage()
    {
        if (m_text == null) return;
        var text = TextManager.GetText(m_key);
        if (isOutline)
        {
            text = ColorTags.RemoveAll(text);
            m_text.color = outlineColor;
        }
        m_text.text = text;
    }

    public string key
    {
        set
        {
            m_key = value;
            ChangeLanguage();
        }
    }
}
