using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;

namespace PandaPipes.Game.Machine;

/// <summary>
/// The small mark a box keeps after it sounded a wrong step, until its slot changes: a pipe put in, taken out or
/// swapped. It watches the slot only while it shows.
/// </summary>
public class WrongStepMark : Component
{
    public SpriteRenderer sr;
    public Slot slot;

    // The slot's pipes as they were when the box was marked, in a buffer kept from mark to mark.
    readonly List<Pipe> _pipes = new(16);

    protected override void Awake()
    {
        sr = GetComponent<SpriteRenderer>();
        if (slot == null) slot = GetComponentInParent<SlotBox>()?.slot;
        if (sr != null) sr.enabled = false;
        updating = false;
    }

    public bool marked => sr != null && sr.enabled;

    public void Mark()
    {
        if (slot == null)
        {
            var box = GetComponentInParent<SlotBox>();
            if (box != null) slot = box.slot;
        }
        _pipes.Clear();
        if (slot != null) _pipes.AddRange(slot.pipes);
        if (sr != null) sr.enabled = true;
        updating = true;
    }

    public void Clear()
    {
        if (sr != null) sr.enabled = false;
        updating = false;
    }

    protected override void Update()
    {
        if (slot == null || Changed(slot.pipes)) Clear();
    }

    bool Changed(List<Pipe> now)
    {
        if (now.Count != _pipes.Count) return true;
        for (int i = 0; i < now.Count; i++)
            if (!ReferenceEquals(now[i], _pipes[i])) return true;
        return false;
    }
}
