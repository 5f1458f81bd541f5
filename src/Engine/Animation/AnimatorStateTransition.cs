namespace PandaPipes.Engine.Animation;

/// <summary>
/// A move to <see cref="destinationState"/> when every condition holds and, with <see cref="hasExitTime"/>, the
/// source state has reached <see cref="exitTime"/> (normalised). An exit time under 1 in a looping state recurs in
/// every cycle; otherwise it is reached once and stays reached. A transition with neither conditions nor exit
/// time fires at the first chance.
/// </summary>
public sealed class AnimatorStateTransition
{
    internal readonly List<AnimatorCondition> _conditions = new();
    internal int[] _parameterIndexes = Array.Empty<int>();

    public AnimatorState destinationState { get; }
    public bool hasExitTime;
    public float exitTime = 1f;
    /// <summary>For transitions from any state: whether it may fire while already in its destination.</summary>
    public bool canTransitionToSelf = true;

    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    internal AnimatorStateTransition(AnimatorState destination) => destinationState = destination;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, string parameter)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter));
        return this;
    }

    /// <summary>Makes the transition wait for the source state's normalised time <paramref name="normalizedTime"/>.</summary>
    public AnimatorStateTransition ExitTime(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}
