using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Interaction;

/// <summary>The blinking pipe outline with which the hint bird shows where the next pipe belongs.</summary>
public class BirdsGhostPipe : Component
{
    public SpriteRenderer sr;
    public Twinkle t;

    protected override void Awake()
    {
        sr = GetComponent<SpriteRenderer>();
        t = GetComponent<Twinkle>();
    }

    /// <summary>Shows or hides the outline together with its blinking.</summary>
    public bool visible
    {
        set
        {
            if (sr != null) sr.enabled = value;
            if (t != null) t.enabled = value;
        }
    }
}
