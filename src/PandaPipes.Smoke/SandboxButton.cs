/*
 * Counts each click, then plays the clip, shakes and runs the action; the AudioSource and Tremble
 * must already be on the object when Awake looks them up.
 */
using PandaPipes.Content;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Smoke;

/// <summary>The sandbox's button: clicks, shakes and runs its action.</summary>
public sealed class SandboxButton : Component
{
    public AudioClip clickClip;
    public Action action;
    public int presses { get; private set; }

    AudioSource _source;
    Tremble _tremble;

    protected override void Awake()
    {
        _source = GetComponent<AudioSource>();
        _tremble = GetComponent<Tremble>();
    }

    protected override void OnPointerClick()
    {
        // Raised first, so the action already sees its own click counted.
        presses++;
        _source.PlayOneShot(clickClip);
        _tremble.Shake(9f, null);
        action?.Invoke();
    }
}
