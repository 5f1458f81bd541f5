using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Game.UI;

/// <summary>
/// Makes an element pop: its scale jumps and settles, closing a third of the way every sixtieth of a second.
/// Works per frame only while a jump is under way.
/// </summary>
public class Jumper : Component
{
    public const float SETTLED = 0.01f;

    /// <summary>The per-frame step while a jump is under way.</summary>
    public Action action;
    public float currentScale;
    public float finalScale;

    Action _scaleStep;

    protected override void Awake()
    {
        _scaleStep = ScaleStep;
        updating = false;
    }

    public void SetScaleJump(float current, float final)
    {
        currentScale = current;
        finalScale = final;
        action = _scaleStep ?? ScaleStep;
        updating = true;
    }

    protected override void Update() => action?.Invoke();

    void ScaleStep()
    {
        // A long frame must not throw the scale past its goal.
        float k = MathF.Min(1f, Time.deltaTime * 60f / 3f);
        currentScale += k * (finalScale - currentScale);
        if (MathF.Abs(currentScale - finalScale) < SETTLED)
        {
            currentScale = finalScale;
            updating = false;
        }
        transform.localScale = new System.Numerics.Vector3(currentScale, currentScale, 1f);
    }
}
