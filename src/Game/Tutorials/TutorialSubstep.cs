using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Tutorials;

/// <summary>One line of a step's script: what the hand does and how many seconds it lasts.</summary>
public class TutorialSubstep : Component
{
    public float length;
    public TSubstepTypes type;

    protected override void Awake() => updating = false;
}
