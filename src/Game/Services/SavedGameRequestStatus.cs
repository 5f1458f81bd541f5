namespace PandaPipes.Game.Services;

/// <summary>How a saved-game request of the games service ended.</summary>
public enum SavedGameRequestStatus
{
    Success,
    TimeoutError,
    InternalError,
    AuthenticationError,
    BadInputError,
}
