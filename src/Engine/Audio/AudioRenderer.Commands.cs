/*
 * Takes commands out of the ring the main loop fills, keeps them in the unordered list _pending,
 * and turns them into changes of voice and group state. NextEvent gives the sample up to which
 * nothing new falls due, and ApplyDue, once _position has got there, applies what is due and
 * refills the list. Voice commands name a slot and a generation, so one meant for an earlier use
 * of a slot does not touch its present voice. Ends go back through _ended, from which the mixer
 * frees slots. Nothing here locks, so these methods must run on the thread that renders.
 */
using System.Runtime.CompilerServices;

namespace PandaPipes.Engine.Audio;

/// <summary>The commands from the main loop: held until their sample comes, then applied to the voices.</summary>
public sealed partial class AudioRenderer
{
    /// <summary>The sample of the earliest pending command after now, or <paramref name="end"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    long NextEvent(long end)
    {
        long next = end;
        for (int i = 0; i < _pendingCount; i++)
        {
            long s = _pending[i].sample;
            if (s < next) next = s;
        }
        // An overdue command gives the present position, never one behind it: at position 1000,
        // pending samples 900 and 1200 return 1000; 1200 alone returns 1200.
        return Math.Max(next, _position);
    }

    /// <summary>
    /// Applies first and refills afterwards, so a command read from the ring in this call waits for
    /// the next call even if it is already due.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void ApplyDue()
    {
        for (int i = 0; i < _pendingCount;)
        {
            if (_pending[i].sample > _position) { i++; continue; }
            Apply(in _pending[i]);
            // The last entry fills the gap and i stays put, so the moved command is tested too;
            // this is why the list has no order.
            _pending[i] = _pending[--_pendingCount];
            // Clearing the vacated entry lets go of the clip's sample array.
            _pending[_pendingCount] = default;
        }
        // Commands that did not fit while many were waiting come in as room frees.
        while (_pendingCount < PENDING && _commands.TryRead(out var c)) _pending[_pendingCount++] = c;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Apply(in AudioCommand c)
    {
        switch (c.kind)
        {
            case AudioCommandKind.GroupGain:
                // The unsigned cast turns a negative index into a huge one, so one comparison
                // checks both ends; MASTER itself is valid.
                if ((uint)c.voice <= MASTER) _groups[c.voice].To(c.value, c.ramp);
                return;
            case AudioCommandKind.Start:
            {
                if ((uint)c.voice >= MAX_VOICES) return;
                ref var v = ref _voices[c.voice];
                // Must come before the fields are overwritten, while v still holds the old
                // generation.
                if (v.active) Ended(ref v, c.voice);
                // A start for sample 10000 applied at 10240 is 240 late; it still plays from the
                // clip's beginning, shifted rather than cut.
                long late = _position - c.sample;
                if (late > 0 && !c.asap)
                {
                    Volatile.Write(ref _lateStarts, _lateStarts + 1);
                    if (late > _maxLateSamples) Volatile.Write(ref _maxLateSamples, late);
                }
                v.samples = c.samples;
                v.generation = c.generation;
                v.position = 0;
                v.step = c.step;
                v.loop = c.loop;
                v.group = c.group < GROUPS ? c.group : (byte)0;
                v.gain = c.value;
                v.delta = 0;
                v.rampLeft = 0;
                v.ending = false;
                v.decayLeft = 0;
                v.startedAt = _position;
                v.active = c.samples != null && c.samples.Length > 0;
                // An empty clip never becomes active, so its end is reported here for the mixer to
                // free the slot.
                if (!v.active) _ended.TryWrite(new VoiceEnded(c.voice, c.generation));
                return;
            }
            case AudioCommandKind.Gain:
            {
                if ((uint)c.voice >= MAX_VOICES) return;
                ref var v = ref _voices[c.voice];
                // A voice already dying away ignores volume changes, which would otherwise pull it
                // back up.
                if (!v.active || v.generation != c.generation || v.ending) return;
                SetRamp(ref v, c.value, c.ramp);
                return;
            }
            case AudioCommandKind.Stop:
            {
                if ((uint)c.voice >= MAX_VOICES) return;
                ref var v = ref _voices[c.voice];
                if (!v.active || v.generation != c.generation)
                {
                    CancelPendingStart(c.voice, c.generation);
                    return;
                }
                v.ending = true;
                v.decayLeft = 0;
                SetRamp(ref v, 0f, Math.Max(1, c.ramp));
                return;
            }
            case AudioCommandKind.Release:
            {
                if ((uint)c.voice >= MAX_VOICES) return;
                ref var v = ref _voices[c.voice];
                if (!v.active || v.generation != c.generation)
                {
                    CancelPendingStart(c.voice, c.generation);
                    return;
                }
                // Given way before it was heard (a source that plays twice in one frame): it never sounds, and if a
                // buffer of it went out before the word came, it ends as a stop does.
                if (c.cancel)
                {
                    // The position has not moved since the start was applied, so nothing of the
                    // voice has been mixed and it can end without a ramp.
                    if (_position <= v.startedAt) { Ended(ref v, c.voice); return; }
                    v.ending = true;
                    v.decayLeft = 0;
                    SetRamp(ref v, 0f, STOP_RAMP);
                    return;
                }
                // A voice already falling faster keeps its own fall.
                if (v.ending && (v.decayLeft == 0 || v.decay < c.value)) return;
                v.ending = true;
                // Any volume ramp under way is dropped, so the fall begins from the gain reached
                // so far.
                v.rampLeft = 0;
                v.delta = 0;
                v.decay = c.value;
                // The mixer picks factor and length together: a 0.012 s release is 529 samples,
                // with the 529th root of RELEASE_FLOOR as the factor.
                v.decayLeft = Math.Max(1, c.ramp);
                return;
            }
        }
    }

    /// <summary>A voice stopped before its start came: it never sounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CancelPendingStart(int voice, int generation)
    {
        // Searching _pending is enough: the ring keeps order, so a start posted before its stop
        // has already been read.
        for (int i = 0; i < _pendingCount; i++)
        {
            ref var p = ref _pending[i];
            if (p.kind != AudioCommandKind.Start || p.voice != voice || p.generation != generation) continue;
            _pending[i] = _pending[--_pendingCount];
            _pending[_pendingCount] = default;
            _ended.TryWrite(new VoiceEnded(voice, generation));
            return;
        }
    }
}
