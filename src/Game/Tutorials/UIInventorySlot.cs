using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using EngineTime = PandaPipes.Engine.Timing.Time;

namespace PandaPipes.Game.Tutorials;

/// <summary>
/// A place in the first-run tutorial's little inventory. A tap plays its pipe's note; pressing and leaving it lets
/// the pipe out to follow the pointer, and the slot's picture fades away while the pipe is out.
/// </summary>
public class UIInventorySlot : Component
{
    public const float FADE_BACK_SECONDS = 0.7f;
    public const float FADE_OUT_SECONDS = 0.3f;
    public const float FADE_BACK_FROM = 0.1f;

    /// <summary>Played when a pipe is dragged out.</summary>
    public AudioSource dragClip;
    public ParticleSystem noteParticles;
    public UIPipe m_pipe;
    /// <summary>The slot's picture: the pipe as the inventory shows it.</summary>
    public SpriteRenderer m_image;
    public bool BlockSlotClick;
    public bool BlockDrag;

    bool _isPointerDown;
    float _fadeFrom = 1f, _fadeTo = 1f, _fadeSeconds, _fadeClock;

    public bool WasClicked { get; private set; }

    protected override void Awake()
    {
        if (m_image == null) m_image = GetComponent<SpriteRenderer>();
    }

    bool pipeSlotFree => m_pipe != null && m_pipe.machineSlot != null && m_pipe.machineSlot.SlotIsFree;

    protected override void Update()
    {
        if (m_image == null || _fadeSeconds <= 0f) return;
        _fadeClock += EngineTime.deltaTime;
        float k = Math.Clamp(_fadeClock / _fadeSeconds, 0f, 1f);
        SetAlpha(_fadeFrom + (_fadeTo - _fadeFrom) * k);
        if (k >= 1f) _fadeSeconds = 0f;
    }

    protected override void LateUpdate()
    {
        if (m_pipe != null && m_pipe.PipeInSlot) SetAlpha(0f);
    }

    /// <summary>As at the tutorial's start: never tapped, not pressed, its picture whole.</summary>
    public void Clear()
    {
        WasClicked = false;
        _isPointerDown = false;
        _fadeSeconds = 0f;
        SetAlpha(1f);
    }

    /// <summary>The pipe came home: the slot's picture shows again.</summary>
    public void EnableInventory()
    {
        if (!pipeSlotFree) return;
        SetAlpha(FADE_BACK_FROM);
        FadeTo(1f, FADE_BACK_SECONDS);
    }

    protected override void OnPointerPressed() => _isPointerDown = true;

    protected override void OnPointerExit()
    {
        if (!_isPointerDown || !pipeSlotFree || BlockDrag || m_pipe.isDragged) return;
        if (dragClip != null) dragClip.Play();
        m_pipe.BeginFollowing();
        FadeTo(0f, FADE_OUT_SECONDS);
    }

    protected override void OnPointerReleased()
    {
        if (_isPointerDown && pipeSlotFree) m_pipe.ReturnToInventory();
        _isPointerDown = false;
    }

    protected override void OnPointerClick()
    {
        if (!pipeSlotFree || BlockSlotClick) return;
        WasClicked = true;
        m_pipe.PlayNote();
        if (noteParticles != null) noteParticles.Play();
    }

    public float imageAlpha => m_image == null ? 0f : m_image.color.a;

    void FadeTo(float alpha, float seconds)
    {
        _fadeFrom = imageAlpha;
        _fadeTo = alpha;
        _fadeSeconds = seconds;
        _fadeClock = 0f;
    }

    void SetAlpha(float a)
    {
        if (m_image != null) m_image.color = m_image.color.WithAlpha(a);
    }
}
