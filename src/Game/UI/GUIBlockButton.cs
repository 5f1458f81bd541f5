using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.UI;

/// <summary>
/// A heads-up element that slides out of the way on the buttons-status, win and lost events and back on the
/// buttons-status event; after a win or a loss it stays away.
/// </summary>
public class GUIBlockButton : Component
{
    public float returnDamp = 3f;
    public float excitDamp = 0.3f;
    /// <summary>How far it slides away.</summary>
    public Vector3 distance = new(-2f, 0f, 0f);

    Vector3 m_position;
    Vector3 m_lastPosition;
    float m_damp;
    bool m_enableReturn = true;

    protected override void Awake()
    {
        m_position = transform.position;
        m_lastPosition = transform.position;
        Hermes.AddListener<bool>(HermesEvent.GameButtonsStatus, GameButtonsStatus);
        Hermes.AddListener(HermesEvent.GameWin, GameOver);
        Hermes.AddListener(HermesEvent.GameLost, GameOver);
    }

    protected override void OnDestroy()
    {
        Hermes.RemoveListener<bool>(HermesEvent.GameButtonsStatus, GameButtonsStatus);
        Hermes.RemoveListener(HermesEvent.GameWin, GameOver);
        Hermes.RemoveListener(HermesEvent.GameLost, GameOver);
    }

    void GameOver()
    {
        m_enableReturn = false;
        m_position = transform.position + distance;
        m_damp = excitDamp;
    }

    void GameButtonsStatus(bool enable)
    {
        if (!m_enableReturn) return;
        if (enable)
        {
            m_position = m_lastPosition;
            m_damp = returnDamp;
        }
        else
        {
            m_position = transform.position + distance;
            m_damp = excitDamp;
        }
    }

    /// <summary>The position it is heading for.</summary>
    public Vector3 destination => m_position;

    protected override void Update()
    {
        if (m_damp == 0f) return;
        transform.position = Vector3.Lerp(transform.position, m_position, MathF.Min(1f, m_damp * Time.deltaTime));
    }
}
