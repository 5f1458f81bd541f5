using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using EngineInput = PandaPipes.Engine.Input.Input;
using EngineTime = PandaPipes.Engine.Timing.Time;

namespace PandaPipes.Game.Tutorials;

/// <summary>
/// A pipe of the first-run tutorial. It rests unseen over its inventory slot; dragged out, it fades in under the
/// pointer, and it either glides into its own machine slot or fades away home when let go anywhere else.
/// </summary>
public class UIPipe : Component
{
    public enum States { FollowMouse = 0, ReturnInventory = 1, GoToSlot = 2 }

    public UIMachineSlot machineSlot;
    public UIInventorySlot inventorySlot;
    /// <summary>The pipe's note.</summary>
    public AudioSource noteSong;
    /// <summary>Turns the pointer into world positions; the main camera when none is set.</summary>
    public Camera gameCamera;
    public float returnToInvetorySpeed = 5f;
    public float goToSlotSpeed = 5f;
    public float fadeOutSpeed = 5f;

    bool _isMouseUp = true;
    float _time;
    States _state;
    readonly List<SpriteRenderer> _images = new();
    readonly List<TextMesh> _texts = new();
    Vector3 _destinationPosition;

    public States state => _state;
    public bool PipeInSlot => machineSlot != null && !machineSlot.SlotIsFree;
    /// <summary>The pipe is out of its slot and moving: the per-frame step is on.</summary>
    public bool isDragged => updating;

    protected override void Awake()
    {
        sceneObject.GetComponentsInChildren(_images, true);
        sceneObject.GetComponentsInChildren(_texts, true);
        if (machineSlot != null)
        {
            machineSlot.EnableGhost = false;
            machineSlot.SetPipe(this);
        }
        if (noteSong != null) noteSong.playOnAwake = false;
        alpha = 0f;
        updating = false;
    }

    /// <summary>Back at rest over its inventory slot, unseen and still, as at the tutorial's start.</summary>
    public void Rest()
    {
        updating = false;
        _time = 0f;
        _state = States.ReturnInventory;
        _isMouseUp = true;
        if (inventorySlot != null) transform.position = inventorySlot.transform.position;
        alpha = 0f;
    }

    /// <summary>The inventory slot lets the pipe out: it follows the pointer from now on.</summary>
    public void BeginFollowing()
    {
        _time = 0f;
        _state = States.FollowMouse;
        _isMouseUp = true;
        if (machineSlot != null) machineSlot.EnableGhost = true;
        updating = true;
    }

    protected override void Update()
    {
        float dt = EngineTime.deltaTime;
        _time += fadeOutSpeed * dt;
        switch (_state)
        {
            case States.FollowMouse:
                var cam = gameCamera != null ? gameCamera : Camera.main;
                if (cam != null)
                {
                    var p = cam.ScreenToWorldPoint(new Vector3(EngineInput.mousePosition, 0f));
                    transform.position = new Vector3(p.X, p.Y, 0f);
                }
                alpha = Math.Clamp(_time, 0f, 1f);
                break;
            case States.GoToSlot:
                transform.position = Vector3.Lerp(transform.position, _destinationPosition, Math.Min(1f, goToSlotSpeed * dt));
                alpha = 1f;
                if (machineSlot != null) machineSlot.EnableGhost = false;
                break;
            case States.ReturnInventory:
                if (inventorySlot != null)
                    transform.position = Vector3.Lerp(transform.position, inventorySlot.transform.position, Math.Min(1f, returnToInvetorySpeed * dt));
                alpha = 1f - Math.Clamp(_time, 0f, 1f);
                if (machineSlot != null) machineSlot.EnableGhost = true;
                if (_time > 1f) updating = false;
                break;
        }
        DetectRelease();
    }

    // The press began on the inventory slot, so the release goes there; the pipe watches the button itself too,
    // which catches a release over any other place.
    void DetectRelease()
    {
        if (EngineInput.GetMouseButton())
        {
            _isMouseUp = false;
            return;
        }
        if (_isMouseUp) return;
        _isMouseUp = true;
        if (machineSlot != null && machineSlot.SlotIsFree && _state == States.FollowMouse) GoHome();
    }

    public void ReturnToInventory()
    {
        if (_state == States.FollowMouse) GoHome();
    }

    void GoHome()
    {
        _time = 0f;
        _state = States.ReturnInventory;
        if (inventorySlot != null) inventorySlot.EnableInventory();
    }

    public void OnEnterInMachineSlot()
    {
        _destinationPosition = machineSlot.pipeAnchor;
        _state = States.GoToSlot;
        _time = 0f;
    }

    public void PlayNote()
    {
        if (noteSong == null) return;
        noteSong.Stop();
        noteSong.Play();
    }

    /// <summary>Every picture and text of the pipe at this alpha, their colours kept.</summary>
    public float alpha
    {
        get => _images.Count > 0 ? _images[0].color.a : 0f;
        set
        {
            foreach (var r in _images) r.color = r.color.WithAlpha(value);
            foreach (var t in _texts) t.color = t.color.WithAlpha(value);
        }
    }
}
