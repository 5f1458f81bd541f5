/*
 * Starts and stops a set of particle systems together in answer to Hermes events, heard from Awake
 * until OnDestroy; the game's start also runs a timed sequence that lights them and puts them out.
 */
using System.Collections;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Machine;

/// <summary>The machine's lights: on while a pipe is carried, and for a while after a level starts.</summary>
public class LightMachine : Component
{
    public ParticleSystem[] lights = Array.Empty<ParticleSystem>();
    public float startTime = 2f;
    public float desactivationTime = 5f;

    protected override void Awake()
    {
        DisableLight();
        Hermes.AddListener(HermesEvent.DisableMachineLight, DisableLight);
        Hermes.AddListener(HermesEvent.EnableMachineLight, EnableLight);
        Hermes.AddListener(HermesEvent.StartGame, StartGame);
    }

    /// <summary>
    /// Takes off the same three listeners Awake added, so Hermes keeps no call into a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroy()
    {
        Hermes.RemoveListener(HermesEvent.DisableMachineLight, DisableLight);
        Hermes.RemoveListener(HermesEvent.EnableMachineLight, EnableLight);
        Hermes.RemoveListener(HermesEvent.StartGame, StartGame);
    }

    public void EnableLight()
    {
        foreach (var l in lights) l.Play();
    }

    public void DisableLight()
    {
        foreach (var l in lights) l.Stop();
    }

    public void StartGame() => StartCoroutine(LightUpAfterStart());

    /// <summary>
    /// The second wait counts from the lighting, not from the start: with 2 and 5 the lights play
    /// from second 2 to second 7.
    /// </summary>
    IEnumerator LightUpAfterStart()
    {
        yield return Wait.Seconds(startTime);
        EnableLight();
        yield return Wait.Seconds(desactivationTime);
        DisableLight();
    }
}
