namespace PandaPipes.Game;

/// <summary>One queued request of the cloud synchroniser.</summary>
public readonly record struct SaveEvent(SaveEventType type, string fileName, GameInfo data, string description, float totalPlayedTime);
