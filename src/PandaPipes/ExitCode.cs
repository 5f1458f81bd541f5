namespace PandaPipes;

/// <summary>How the game ends, as the process's exit code. The start-up checks run in the order of their codes.</summary>
public enum ExitCode
{
    Ok = 0,
    /// <summary>The smoke run did not pass.</summary>
    SmokeFailed = 1,
    /// <summary>The command line names an option the game does not know.</summary>
    UnknownOption = 2,
    /// <summary>The profile folder is not a folder and cannot be made one.</summary>
    ProfileFolder = 3,
    /// <summary>No X display answers.</summary>
    Display = 4,
    /// <summary>The display offers no OpenGL context of the kind the game draws with.</summary>
    GlContext = 5,
    /// <summary>The window did not open.</summary>
    Window = 6,
    /// <summary>The smoke run's screenshot folder cannot be written.</summary>
    SmokeFolder = 7,
    /// <summary>An error nobody expected stopped the game.</summary>
    Unexpected = 70,
}
