namespace PandaPipes.Engine.Audio;

/// <summary>
/// A record of one sound started: which clip, from which source object, at what game time, the output sample it
/// was given (where the device's mix puts it) and whether it was scheduled for a time (or meant for now, when it
/// starts at the first sample the device reaches, within a buffer or two of that one).
/// </summary>
public readonly record struct SoundStart(string clip, string source, double time, float volume, float pitch, long sample = 0, bool scheduled = false);
