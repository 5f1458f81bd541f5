using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Audio;

/// <summary>Removes a second audio listener when a scene brings one along.</summary>
public class AutoRemoveAudioListener : Component
{
    protected override void Awake()
    {
        var listeners = FindObjectsOfType<Listener>();
        if (listeners.Length > 1) Destroy(listeners[1]);
    }
}
