namespace PandaPipes.Content.Audio;

/// <summary>
/// One part of a theme: a voice, its level in the mix and its notes. A note is held for
/// its beats × <see cref="legato"/> (below 1 detaches the notes; struck voices ring on after
/// their hold in any case).
/// </summary>
public sealed record Track(Instrument instrument, double gain, IReadOnlyList<ScoreNote> notes, double legato = 0.95);
