/*
 * Holds the connection status that CloudSaves checks before each request. Initialize has to run
 * first: it decides whether the profile can be used and activates the games service, and without
 * that Connect and Disconnect return silently. Both change the status before raising their event,
 * so handlers already see the new one.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Services.Sync;

/// <summary>
/// The cloud synchroniser's own connection to the local games profile: available when the game has a profile
/// folder to keep it in; <see cref="Connect"/> signs in and tells how it went.
/// </summary>
public static class GamesProfileLogin
{
    /// <summary>
    /// Connect is the zero value, so being disconnected has to be written explicitly, as Initialize
    /// does on both paths.
    /// </summary>
    public enum State { Connect = 0, Disconnect = 1 }

    static State m_status { get => ServicesState.current.profileStatus; set => ServicesState.current.profileStatus = value; }
    static bool m_available { get => ServicesState.current.profileAvailable; set => ServicesState.current.profileAvailable = value; }

    public static event Action<bool> onConnect { add => ServicesState.current.onConnect += value; remove => ServicesState.current.onConnect -= value; }
    public static event Action onDisconnect { add => ServicesState.current.onDisconnect += value; remove => ServicesState.current.onDisconnect -= value; }

    public static State Status => m_status;
    public static bool IsAvailable => m_available;

    public static void Initialize()
    {
        if (IsProfileAvailable())
        {
            Log.Info("The local games profile is available.");
            LocalGamesService.Activate(enableSavedGames: true, debugLog: false);
            m_available = true;
        }
        else
        {
            Log.Info("The local games profile is NOT available.");
            m_available = false;
        }
        m_status = State.Disconnect;
    }

    static bool IsProfileAvailable()
    {
        // A folder that does not exist yet still counts as available; an empty path, or a file
        // standing where the folder belongs, does not.
        try { return !string.IsNullOrEmpty(Application.persistentDataPath) && !File.Exists(Application.persistentDataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(e.Message);
            return false;
        }
    }

    public static void Connect()
    {
        if (!m_available || LocalGamesService.current == null) return;
        LocalGamesService.current.Authenticate(success =>
        {
            // A failed sign-in also raises onConnect, with false, and leaves the status at
            // Disconnect.
            m_status = success ? State.Connect : State.Disconnect;
            ServicesState.current.onConnect?.Invoke(success);
        });
    }

    public static void Disconnect()
    {
        if (!m_available || LocalGamesService.current == null) return;
        LocalGamesService.current.SignOut();
        // From here CloudSaves ignores new requests, including those made by onDisconnect
        // handlers.
        m_status = State.Disconnect;
        ServicesState.current.onDisconnect?.Invoke();
    }
}
