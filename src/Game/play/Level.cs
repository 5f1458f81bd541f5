using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>
/// The root of the playing field. Reached through the statics, which read the one live level.
/// </summary>
public class Level : Component
{
    public static Level current;

    Game m_game;
    GUI m_gui;
    PlayData m_playData;

    /// <summary>No collider of the field answers and the attempt's clock stands still.</summary>
    public bool paused;

    public static Game game => current == null ? null : current.m_game;
    public static GUI gui => current == null ? null : current.m_gui;
    public static PlayData playData => current == null ? null : current.m_playData;

    protected override void Awake()
    {
        current = this;
        m_game = GetComponentInChildren<Game>(true);
        m_gui = GetComponentInChildren<GUI>(true);
        m_playData = GetComponent<PlayData>();
    }

    /// <summary>Pauses (false) or unpauses (true) the field by switching its colliders.</summary>
    public bool collidersEnabled
    {
        set
        {
            paused = !value;
            if (m_game != null) m_game.collidersEnabled = value;
        }
    }
}
