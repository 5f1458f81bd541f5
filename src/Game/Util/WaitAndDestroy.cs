/*
 * Starts a coroutine on waking that waits out the delay, then destroys the whole scene object
 * rather than just this component.
 */
using System.Collections;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>Destroys its object <see cref="seconds"/> after creation.</summary>
public class WaitAndDestroy : Component
{
    public float seconds;

    protected override void Awake() => StartCoroutine(WaitThenDestroy());

    IEnumerator WaitThenDestroy()
    {
        yield return Wait.Seconds(seconds);
        Destroy(sceneObject);
    }
}
