namespace PandaPipes.Game.Services;

/// <summary>How the saved-game selection screen was left.</summary>
public enum SelectUIStatus
{
    SavedGameSelected,
    UserClosedUI,
    InternalError,
    TimeoutError,
    AuthenticationError,
    BadInputError,
}
