using System.Numerics;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using EngineTime = PandaPipes.Engine.Timing.Time;

namespace PandaPipes.Game.Tutorials;

/// <summary>
/// A box of the first-run tutorial's little machine. Its ghost blinks where its pipe belongs; the pipe dragged over
/// it drops in, and no other pipe does. Once filled, a tap plays the note with a flash of light.
/// </summary>
public class UIMachineSlot : Component
{
    /// <summary>The outline of the pipe the slot waits for.</summary>
    public SpriteRenderer ghostImage;
    public ParticleSystem noteParticles;
    public ParticleSystem lightParticles;
    public float ghostSpeed = 5f;
    /// <summary>Where the pipe rests once in; the slot's own position when none is set.</summary>
    public Transform pipeRest;
    public bool EnableGhost;
    public bool BlockClickSlot;

    UIPipe _pipe;

    public bool SlotIsFree { get; private set; } = true;
    public bool WasClicked { get; private set; }
    public UIPipe pipe => _pipe;
    public Vector3 pipeAnchor => pipeRest != null ? pipeRest.position : transform.position;

    public void SetPipe(UIPipe pipe) => _pipe = pipe;

    /// <summary>Empty again, as at the tutorial's start: no pipe in, never tapped, no ghost.</summary>
    public void Clear()
    {
        SlotIsFree = true;
        WasClicked = false;
        EnableGhost = false;
        BlockClickSlot = true;
        if (ghostImage != null) ghostImage.color = ghostImage.color.WithAlpha(0f);
    }

    protected override void Update()
    {
        if (ghostImage == null) return;
        float a = EnableGhost ? PingPong(ghostSpeed * EngineTime.time) : 0f;
        ghostImage.color = ghostImage.color.WithAlpha(a);
    }

    static float PingPong(float t)
    {
        float m = t % 2f;
        return m <= 1f ? m : 2f - m;
    }

    protected override void OnPointerEnter()
    {
        if (!EnableGhost || !SlotIsFree || _pipe == null || !_pipe.isDragged) return;
        if (_pipe.inventorySlot != null && _pipe.inventorySlot.BlockDrag) return;
        if (_pipe.state != UIPipe.States.FollowMouse) return;
        _pipe.OnEnterInMachineSlot();
        SlotIsFree = false;
    }

    protected override void OnPointerClick()
    {
        if (SlotIsFree || _pipe == null || BlockClickSlot) return;
        _pipe.PlayNote();
        if (noteParticles != null) noteParticles.Play();
        if (lightParticles != null) lightParticles.Play();
        WasClicked = true;
    }
}
