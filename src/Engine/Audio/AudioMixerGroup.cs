namespace PandaPipes.Engine.Audio;

/// <summary>The mixer group a source plays through.</summary>
public enum AudioMixerGroup { Sfx, Music, Master }
