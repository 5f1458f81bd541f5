using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Services.Sync;

/// <summary>One queued request of the cloud synchroniser.</summary>
public readonly record struct SaveEvent(SaveEventType type, string fileName, GameInfo data, string description, float totalPlayedTime);
