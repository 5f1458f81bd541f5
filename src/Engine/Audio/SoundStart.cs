namespace PandaPipes.Engine.Audio;

/// <summary>
/// A record of one sound started: which clip, from which source object, at what game time, and the output sample
/// it was given (where the device's mix puts it).
/// </summary>
public readonly record struct SoundStart(string clip, string source, double time, float volume, float pitch, long sample = 0);
