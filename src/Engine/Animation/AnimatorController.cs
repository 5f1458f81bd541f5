using PandaPipes.Engine.Platform;

namespace PandaPipes.Engine.Animation;

/// <summary>
/// States, transitions and parameters, built once by content and shared by every animator (and every copy of a
/// template) that plays it. The animators keep their own parameter values and current state.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorControllerParameter> _parameters = new();
    readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    readonly List<AnimatorState> _states = new();
    internal readonly List<AnimatorStateTransition> _anyStateTransitions = new();
    AnimatorState _defaultState;

    public string name { get; }

    public AnimatorController(string name) => this.name = name;

    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => _anyStateTransitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState defaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set => _defaultState = value;
    }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type, bool defaultBool = false)
    {
        if (_parameterIndex.ContainsKey(name)) throw new ArgumentException($"Parameter '{name}' already exists in {this.name}.");
        var p = new AnimatorControllerParameter(name, type, defaultBool) { index = _parameters.Count };
        _parameterIndex[name] = p.index;
        _parameters.Add(p);
        return p;
    }

    public AnimatorState AddState(string name, AnimationClip motion = null)
    {
        if (FindState(name) != null) throw new ArgumentException($"State '{name}' already exists in {this.name}.");
        var s = new AnimatorState(name, motion) { index = _states.Count };
        _states.Add(s);
        return s;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination ?? throw new ArgumentNullException(nameof(destination)));
        _anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState FindState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].name == name) return _states[i];
        return null;
    }

    /// <summary>The parameter's index, or −1.</summary>
    public int ParameterIndex(string name) => name != null && _parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Resolves the parameter names of every condition; a name that is not a parameter is logged and never holds.</summary>
    internal void ResolveConditions()
    {
        for (int s = 0; s < _states.Count; s++)
            foreach (var t in _states[s]._transitions) Resolve(t, _states[s].name);
        foreach (var t in _anyStateTransitions) Resolve(t, "Any State");
    }

    void Resolve(AnimatorStateTransition t, string from)
    {
        if (t._parameterIndexes.Length == t._conditions.Count) return;
        var indexes = new int[t._conditions.Count];
        for (int i = 0; i < indexes.Length; i++)
        {
            indexes[i] = ParameterIndex(t._conditions[i].parameter);
            if (indexes[i] < 0)
                Log.Warning($"Animator controller '{name}': the transition {from} -> {t.destinationState.name} tests parameter '{t._conditions[i].parameter}', which does not exist.");
        }
        t._parameterIndexes = indexes;
    }
}
