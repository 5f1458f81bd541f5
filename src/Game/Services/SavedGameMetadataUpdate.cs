namespace PandaPipes.Game.Services;

/// <summary>What a commit changes in a saved game's description; null leaves a value as it was.</summary>
public readonly record struct SavedGameMetadataUpdate(TimeSpan? playedTime, string description, int? saveCount = null);
