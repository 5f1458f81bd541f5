using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>One heart of the row: full or empty, and it jumps when that changes.</summary>
public class Heart : Component
{
    public BinaryRenderer bRenderer;
    public Jumper jumper;

    protected override void Awake()
    {
        bRenderer = GetComponent<BinaryRenderer>();
        jumper = GetComponent<Jumper>();
    }

    public bool Full
    {
        set
        {
            if (value != bRenderer.Full && jumper != null) jumper.SetScaleJump(8f, 1f);
            bRenderer.Full = value;
        }
    }
}
