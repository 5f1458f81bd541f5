namespace PandaPipes.Content.Audio;

/// <summary>One note of a score: MIDI pitch, start and length in beats, velocity 0..1.</summary>
public readonly record struct ScoreNote(int midi, double start, double beats, double velocity = 1.0);
