using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Util;

/// <summary>Eases the alpha of every sprite and label among its children 15% of the way to <see cref="target"/> per frame.</summary>
public class FadeOutAllSR : Component
{
    public bool includeInactive;
    public SpriteRenderer[] sr = Array.Empty<SpriteRenderer>();
    public IAlphaText[] stf = Array.Empty<IAlphaText>();
    public float factor = 0.85f;

    float _target;

    public float target
    {
        get => _target;
        set
        {
            Collect();
            _target = value;
            updating = true;
        }
    }

    /// <summary>Puts every sprite and label at this alpha at once and stops easing.</summary>
    public float alpha
    {
        set
        {
            Collect();
            _target = value;
            updating = false;
            for (int i = 0; i < sr.Length; i++)
                if (sr[i] != null) sr[i].color = sr[i].color.WithAlpha(value);
            for (int i = 0; i < stf.Length; i++)
                if (Exists(stf[i])) stf[i].alpha = value;
        }
    }

    public void Revert() => alpha = 1f;

    protected override void Awake()
    {
        updating = false;
        Collect();
    }

    void Collect()
    {
        sr = GetComponentsInChildren<SpriteRenderer>(includeInactive);
        stf = GetComponentsInChildren<IAlphaText>(includeInactive);
    }

    // Keeps easing (and re-applying) after arriving; whoever started it decides when it stops.
    protected override void Update()
    {
        float k = 1f - factor;
        for (int i = 0; i < sr.Length; i++)
        {
            var r = sr[i];
            if (r == null) continue;
            var c = r.color;
            c.a += k * (_target - c.a);
            r.color = c;
        }
        for (int i = 0; i < stf.Length; i++)
        {
            var t = stf[i];
            if (!Exists(t)) continue;
            t.alpha += k * (_target - t.alpha);
        }
    }

    static bool Exists(IAlphaText t) => t is EngineObject o ? o != null : t != null;
}
