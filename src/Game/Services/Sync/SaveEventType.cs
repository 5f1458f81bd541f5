namespace PandaPipes.Game.Services.Sync;

/// <summary>What a queued request of the cloud synchroniser does.</summary>
public enum SaveEventType
{
    Create = 0,
    Read = 1,
    Write = 2,
}
