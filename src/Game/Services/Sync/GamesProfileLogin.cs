using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Services.Sync;

/// <summary>
/// The cloud synchroniser's own connection to the local games profile: available when the game has a profile
/// folder to keep it in; <see cref="Connect"/> signs in and tells how it went.
/// </summary>
public static class GamesProfileLogin
{
    public enum State { Connect = 0, Disconnect = 1 }

    static State m_status { get => m_statusCell.Value; set => m_statusCell.Value = value; }
    static readonly PerWorld<State> m_statusCell = new(() => State.Disconnect);
    static bool m_available { get => m_availableCell.Value; set => m_availableCell.Value = value; }
    static readonly PerWorld<bool> m_availableCell = new();

    public static event Action<bool> onConnect { add => onConnectCell.Value += value; remove => onConnectCell.Value -= value; }
    static readonly PerWorld<Action<bool>> onConnectCell = new();
    public static event Action onDisconnect { add => onDisconnectCell.Value += value; remove => onDisconnectCell.Value -= value; }
    static readonly PerWorld<Action> onDisconnectCell = new();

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
            m_status = success ? State.Connect : State.Disconnect;
            onConnectCell.Value?.Invoke(success);
        });
    }

    public static void Disconnect()
    {
        if (!m_available || LocalGamesService.current == null) return;
        LocalGamesService.current.SignOut();
        m_status = State.Disconnect;
        onDisconnectCell.Value?.Invoke();
    }
}
