/*
 * TurnOn shows the given colour and restarts the updates, which then draw white at a shrinking
 * alpha until they switch themselves off.
 */
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Machine;

/// <summary>A bulb that flashes a colour and dims back to nothing.</summary>
public class SlotBulb : Component
{
    public float lightLevel;
    public SpriteRenderer sRenderer;

    protected override void Awake() => sRenderer = GetComponent<SpriteRenderer>();

    public void TurnOn(Color c)
    {
        lightLevel = 0.9f;
        enabled = true;
        updating = true;
        sRenderer.color = c;
    }

    public bool levelReachesTarget => MathF.Abs(lightLevel) < 0.001f;

    protected override void Update()
    {
        // Loses 1% per update, not per second: 0.9, 0.891, 0.882, passing below 0.001 after about
        // 677 updates.
        lightLevel += (0f - lightLevel) * 0.01f;
        if (levelReachesTarget) updating = false;
        sRenderer.color = Color.white.WithAlpha(lightLevel);
    }
}
