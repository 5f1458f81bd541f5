using System.Collections;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>
/// Fades every sprite among its children towards <see cref="dest"/> by <see cref="speed"/> per frame, then calls
/// back; can destroy its object on arrival.
/// </summary>
public class FadeAndDestroy : Component
{
    public float alpha;
    /// <summary>Alpha step per frame.</summary>
    public float speed = 0.1f;
    /// <summary>The current signed step.</summary>
    public float cs;
    public Action cb;
    public SpriteRenderer[] sr = Array.Empty<SpriteRenderer>();
    public bool waitAndFadeOut;
    public float delay;

    float _dest = 1f;
    bool _destroyOnArrival;

    /// <summary>Target alpha; setting it starts moving towards it.</summary>
    public float dest
    {
        get => _dest;
        set
        {
            _dest = value;
            cs = alpha < value ? speed : -speed;
            updating = true;
        }
    }

    protected override void Awake()
    {
        GetSrFromChildren();
        ApplyAlpha();
        dest = _dest;
    }

    protected override void Start()
    {
        if (waitAndFadeOut) StartCoroutine(WaitThenFadeOut());
    }

    IEnumerator WaitThenFadeOut()
    {
        yield return Wait.Seconds(delay);
        FadeOutAndDestroy();
    }

    public void GetSrFromChildren() => sr = GetComponentsInChildren<SpriteRenderer>();

    public void FadeIn(Action cb)
    {
        dest = 1f;
        this.cb = cb;
    }

    public void FadeOut(Action cb)
    {
        dest = 0f;
        this.cb = cb;
    }

    public void FadeOutAndDestroy()
    {
        dest = 0f;
        _destroyOnArrival = true;
    }

    protected override void Update()
    {
        alpha += cs;
        // Arrives within one step of the target, or on passing it: a fade that starts at its target
        // (alpha 1 towards 1) would otherwise step away and never come back.
        float left = _dest - alpha;
        if (MathF.Abs(left) < MathF.Abs(speed) || left * cs < 0f)
        {
            alpha = _dest;
            updating = false;
            var call = cb;
            cb = null;
            call?.Invoke();
            if (_destroyOnArrival) Destroy(sceneObject);
        }
        ApplyAlpha();
    }

    void ApplyAlpha()
    {
        for (int i = 0; i < sr.Length; i++)
            if (sr[i] != null) sr[i].color = sr[i].color.WithAlpha(alpha);
    }
}
