using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// A sign whose board swings along y = y0 + sin(phase) × amplitude, the phase growing by <see cref="speed"/> every
/// physics step, and that fades out before it closes. The back key does nothing while it is on top. Its texts
/// fade with its sprites.
/// </summary>
public abstract class CelebrationSign : Overlay
{
    public Transform sign;
    public float y0;
    public float phase;
    /// <summary>Phase added per physics step.</summary>
    public float speed = 0.05f;
    public float amplitude;
    public FadeAndDestroy fadeAndDestroy;

    TextMesh[] _texts = Array.Empty<TextMesh>();

    protected override void Awake()
    {
        base.Awake();
        if (sign != null) y0 = sign.localPosition.Y;
        fadeAndDestroy = GetComponent<FadeAndDestroy>();
        _texts = GetComponentsInChildren<TextMesh>();
        backAction = null;
    }

    /// <summary>The board's height for a phase.</summary>
    public float HeightAt(float p) => y0 + MathF.Sin(p) * amplitude;

    public void MoveSign()
    {
        phase += speed;
        if (sign != null) sign.localPosition = new Vector3(0f, HeightAt(phase), 0f);
    }

    /// <summary>Fades out, then closes the top overlay, which is this sign.</summary>
    protected void FadeAndClose()
    {
        if (fadeAndDestroy != null) fadeAndDestroy.FadeOut(OverlayContainer.CloseOverlay);
        else OverlayContainer.CloseOverlay();
    }

    protected override void Update()
    {
        if (fadeAndDestroy == null) return;
        float a = fadeAndDestroy.alpha;
        for (int i = 0; i < _texts.Length; i++)
            if (_texts[i] != null) _texts[i].color = _texts[i].color.WithAlpha(a);
    }
}
