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

    Vector3 _position;
    Vector3 _lastPosition;
    float _damp;
    bool _enableReturn = true;

    protected override void Awake()
    {
        _position = transform.position;
        _lastPosition = transform.position;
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
        _enableReturn = false;
        _position = transform.position + distance;
        _damp = excitDamp;
    }

    void GameButtonsStatus(bool enable)
    {
        if (!_enableReturn) return;
        if (enable)
        {
            _position = _lastPosition;
            _damp = returnDamp;
        }
        else
        {
            _position = transform.position + distance;
            _damp = excitDamp;
        }
    }

    /// <summary>The position it is heading for.</summary>
    public Vector3 destination => _position;

    protected override void Update()
    {
        if (_damp == 0f) return;
        transform.position = Vector3.Lerp(transform.position, _position, MathF.Min(1f, _damp * Time.deltaTime));
    }
}
