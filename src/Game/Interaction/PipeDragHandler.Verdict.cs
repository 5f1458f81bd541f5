using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;

namespace PandaPipes.Game.Interaction;

/// <summary>The verdict: what a release of the carried pipe would do, judged every frame of a carry.</summary>
public partial class PipeDragHandler
{
    void UpdateTargetPipe()
    {
        if (slot != null)
        {
            var w = mouseToWorld;
            var point = new Vector3(w.X, w.Y, 0);
            foreach (var p in slot.nonSpecialPipes)
            {
                if (!p.mouseInBounds(point)) continue;
                if (p != targetPipe)
                {
                    targetPipeAlpha = 1f;
                    targetPipe = p;
                    targetPipeAlpha = TARGET_ALPHA;
                }
                return;
            }
        }
        targetPipeAlpha = 1f;
        targetPipe = null;
    }

    void UpdateAddingResult()
    {
        var result = CheckToAdd();
        if (result != _currentAddingResult)
        {
            var gui = Level.gui;
            if (gui != null) gui.errorPipeSign = result;
        }
        _currentAddingResult = result;
        // Only an exchange or a push-out keeps the target dimmed.
        if (result == CanBeAdded.Add || result == CanBeAdded.BackToPrevious || result == CanBeAdded.BackToInventory)
            targetPipeAlpha = 1f;
    }

    /// <summary>What releasing the carried pipe now would do; the first rule that answers decides.</summary>
    public CanBeAdded CheckToAdd()
    {
        if (slot != null)
        {
            if (!pipe.isSpecial && previousSlot != null && targetPipe != null)
            {
                if (!CanReplace(pipe, targetPipe)) return CanBeAdded.BackToPrevious;
                return CanEnter(targetPipe, previousSlot) ? CanBeAdded.Switch : CanBeAdded.Replace;
            }
            if (CanEnter(pipe, slot)) return CanBeAdded.Add;
            if (pipe.isSpecial) return CanBeAdded.BackToInventory;
        }
        return previousSlot != null ? CanBeAdded.BackToPrevious : CanBeAdded.BackToInventory;
    }

    /// <summary>May <paramref name="p"/> go on top of slot <paramref name="s"/>?</summary>
    public static bool CanEnter(Pipe p, Slot s)
    {
        if (s == null) return false;
        int note = s.currentNote;
        // A ring needs a pipe to sit on, and a slot takes at most three rings of a kind.
        if (p.isSpecial) return note != 0 && s.pipesOfType(p.type).Count < 3;
        if (note == 0) return true;
        return note - p.effect.value >= machine.lowestNoteAllowed;
    }

    /// <summary>May plain pipe <paramref name="p"/> take the place of <paramref name="target"/>, the target's slot still sounding an allowed note?</summary>
    public static bool CanReplace(Pipe p, Pipe target)
    {
        if (p == null || target == null || target.slot == null)
        {
            Log.Info(MISSING_PIPE_LOG);
            return false;
        }
        if (p.isSpecial) return false;
        return target.slot.currentNote + target.effect.value - p.effect.value >= machine.lowestNoteAllowed;
    }
}
