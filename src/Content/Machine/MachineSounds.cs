using PandaPipes.Engine.Audio;

namespace PandaPipes.Content;

/// <summary>The machine's own sounds: its running noise (two loops) and the pipes landing and leaving.</summary>
public sealed record MachineSounds(AudioClip gear, AudioClip gear2, AudioClip addToSlot, AudioClip addOnPipe, AudioClip remove);
