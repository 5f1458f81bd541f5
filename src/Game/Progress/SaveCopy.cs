namespace PandaPipes.Game.Progress;

/// <summary>
/// One stored copy of a save's record, as the rule of <see cref="SaveCopies"/> weighs it: where it is, its save
/// number (0 when it was written before copies were numbered), the seconds played that it counts, and its record.
/// </summary>
public readonly record struct SaveCopy(string where, int saveCount, double playedSeconds, string data);
