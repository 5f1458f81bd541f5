namespace PandaPipes.Engine.Animation;

/// <summary>A named state of a controller: its motion, its outgoing transitions and the behaviours attached.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorStateTransition> _transitions = new();
    internal readonly List<Func<AnimatorStateBehaviour>> _behaviourMakers = new();
    internal int index;

    public string name { get; }
    public AnimationClip motion;
    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float speed = 1f;

    public IReadOnlyList<AnimatorStateTransition> transitions => _transitions;

    internal AnimatorState(string name, AnimationClip motion)
    {
        this.name = name;
        this.motion = motion;
    }

    /// <summary>Seconds of one cycle; a state without motion lasts one second.</summary>
    public float length => motion != null && motion.length > 0f ? motion.length : 1f;

    public bool loop => motion != null && motion.loop;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination ?? throw new ArgumentNullException(nameof(destination)));
        _transitions.Add(t);
        return t;
    }

    /// <summary>Attaches a behaviour; every animator that uses the controller gets its own instance.</summary>
    public void AddBehaviour<T>() where T : AnimatorStateBehaviour, new() => _behaviourMakers.Add(() => new T());

    /// <summary>Attaches a behaviour made by <paramref name="make"/>, once per animator.</summary>
    public void AddBehaviour(Func<AnimatorStateBehaviour> make) => _behaviourMakers.Add(make);

    public override string ToString() => $"AnimatorState({name})";
}
