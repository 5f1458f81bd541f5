namespace PandaPipes.Engine.Animation;

/// <summary>The current state of an animator: its name, cycle length and normalised time (grows past 1 when not looping).</summary>
public readonly record struct AnimatorStateInfo(string name, float length, bool loop, float normalizedTime)
{
    public bool IsName(string stateName) => name == stateName;
}
