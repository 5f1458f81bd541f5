namespace PandaPipes.Engine.Audio;

/// <summary>What a command asks of the audio thread.</summary>
public enum AudioCommandKind : byte
{
    /// <summary>A voice starts at <see cref="AudioCommand.sample"/>.</summary>
    Start,
    /// <summary>A voice's gain ramps to <see cref="AudioCommand.value"/> from <see cref="AudioCommand.sample"/>.</summary>
    Gain,
    /// <summary>A voice ramps to silence from <see cref="AudioCommand.sample"/> and ends.</summary>
    Stop,
    /// <summary>
    /// A voice falls away exponentially from <see cref="AudioCommand.sample"/>: its gain is multiplied by
    /// <see cref="AudioCommand.value"/> at every sample for <see cref="AudioCommand.ramp"/> samples, then ramps to
    /// silence over <see cref="AudioRenderer.STOP_RAMP"/> and the voice ends (a release, or a fade to silence).
    /// </summary>
    Release,
    /// <summary>A group's gain (or the master gain) ramps to <see cref="AudioCommand.value"/>.</summary>
    GroupGain,
}

/// <summary>
/// One timed instruction from the main loop to the mixer on the audio thread. A plain value: the queue that
/// carries it is allocated once.
/// </summary>
public struct AudioCommand
{
    public AudioCommandKind kind;
    /// <summary>Voice slot, or for <see cref="AudioCommandKind.GroupGain"/> the group (the master is the last).</summary>
    public int voice;
    /// <summary>Which use of the slot the command is for; commands for an older use are ignored.</summary>
    public int generation;
    /// <summary>The output sample at which it takes effect; a sample already played means at once.</summary>
    public long sample;
    public float value;
    /// <summary>Length of the gain ramp, in samples.</summary>
    public int ramp;
    // Start only:
    public float[] samples;
    /// <summary>Clip samples per output sample (clip rate / output rate × pitch).</summary>
    public double step;
    public bool loop;
    public byte group;
    /// <summary>Meant for now rather than a time: starting at the next buffer is on time, not late.</summary>
    public bool asap;
    // Release only:
    /// <summary>The voice gives way no later than it was to begin: it is never heard.</summary>
    public bool cancel;
}
