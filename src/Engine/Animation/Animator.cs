using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Every frame, after the updates and timed sequences
/// (so parameters set there count the same frame): the current state's time advances by game time × speed;
/// transitions are tested, from any state first, then the current state's in order, and the first that holds
/// fires (consuming the triggers it tests); then the current state's motion poses the object and its behaviours
/// get <see cref="AnimatorStateBehaviour.OnStateUpdate"/>.
/// </summary>
public sealed class Animator : Component
{
    AnimatorController _controller;
    bool[] _values = Array.Empty<bool>();
    AnimatorStateBehaviour[][] _behaviours = Array.Empty<AnimatorStateBehaviour[]>();
    AnimatorState _current;
    bool _entered;
    float _time;

    /// <summary>Multiplies the game time the states advance by.</summary>
    public float speed = 1f;

    /// <summary>The controller played; setting it starts again from its default state.</summary>
    public AnimatorController controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Bind();
        }
    }

    void Bind()
    {
        _current = null;
        _entered = false;
        _time = 0f;
        if (_controller == null)
        {
            _values = Array.Empty<bool>();
            _behaviours = Array.Empty<AnimatorStateBehaviour[]>();
            return;
        }
        _controller.ResolveConditions();
        var ps = _controller.parameters;
        _values = new bool[ps.Count];
        for (int i = 0; i < ps.Count; i++) _values[i] = ps[i].type == AnimatorControllerParameterType.Bool && ps[i].defaultBool;
        var states = _controller.states;
        _behaviours = new AnimatorStateBehaviour[states.Count][];
        for (int s = 0; s < states.Count; s++)
        {
            var makers = states[s]._behaviourMakers;
            var list = new AnimatorStateBehaviour[makers.Count];
            for (int b = 0; b < makers.Count; b++) list[b] = makers[b]();
            _behaviours[s] = list;
        }
        // The default state is entered (and its behaviours told) on the first frame.
        _current = _controller.defaultState;
    }

    // ---- parameters ----

    public void SetBool(string name, bool value)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Bool);
        if (i >= 0) _values[i] = value;
    }

    public bool GetBool(string name)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Bool);
        return i >= 0 && _values[i];
    }

    public void SetTrigger(string name)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _values[i] = true;
    }

    public void ResetTrigger(string name)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _values[i] = false;
    }

    /// <summary>Whether the trigger is set and waiting for a transition.</summary>
    public bool IsTriggerSet(string name)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Trigger);
        return i >= 0 && _values[i];
    }

    public bool HasParameter(string name) => _controller != null && _controller.ParameterIndex(name) >= 0;

    int Parameter(string name, AnimatorControllerParameterType type)
    {
        int i = _controller?.ParameterIndex(name) ?? -1;
        if (i < 0)
        {
            Log.Warning($"Animator on '{this.name}': parameter '{name}' does not exist.");
            return -1;
        }
        if (_controller.parameters[i].type != type)
        {
            Log.Warning($"Animator on '{this.name}': parameter '{name}' is not a {type}.");
            return -1;
        }
        return i;
    }

    // ---- states ----

    /// <summary>Goes to the state at once, from its start; an unknown name is logged and ignored.</summary>
    public void Play(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state == null)
        {
            Log.Warning($"Animator on '{name}': state '{stateName}' could not be found.");
            return;
        }
        SwitchTo(state);
    }

    public bool IsInState(string stateName) => _current != null && _current.name == stateName;

    public AnimatorState currentState => _current;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo() =>
        _current == null ? default : new AnimatorStateInfo(_current.name, _current.length, _current.loop, _time / _current.length);

    /// <summary>This animator's instance of a behaviour of kind T (the first, in state order).</summary>
    public T GetBehaviour<T>() where T : AnimatorStateBehaviour
    {
        foreach (var list in _behaviours)
            foreach (var b in list)
                if (b is T t) return t;
        return null;
    }

    protected internal override void LateUpdate()
    {
        if (_current == null) return;
        if (!_entered) Enter(_current);

        float length = _current.length;
        float before = _time / length;
        _time += Time.deltaTime * speed * _current.speed;
        float now = _time / length;

        var next = FindTransition(before, now);
        if (next != null) SwitchTo(next);

        var state = _current;
        if (state.motion != null)
        {
            float t = _time / state.length;
            state.motion.Apply(sceneObject, state.loop ? t - MathF.Floor(t) : MathF.Min(t, 1f));
        }
        var behaviours = _behaviours[state.index];
        for (int i = 0; i < behaviours.Length && _current == state; i++) behaviours[i].OnStateUpdate(this);
    }

    AnimatorState FindTransition(float before, float now)
    {
        var any = _controller._anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.canTransitionToSelf && t.destinationState == _current) continue;
            if (Ready(t, before, now)) return Fire(t);
        }
        var own = _current._transitions;
        for (int i = 0; i < own.Count; i++)
            if (Ready(own[i], before, now)) return Fire(own[i]);
        return null;
    }

    bool Ready(AnimatorStateTransition t, float before, float now)
    {
        if (t.hasExitTime)
        {
            float e = t.exitTime;
            bool reached = e >= 1f || !_current.loop
                ? now >= e
                : MathF.Floor(now - e) > MathF.Floor(before - e);
            if (!reached) return false;
        }
        var conditions = t._conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int p = t._parameterIndexes[i];
            if (p < 0) return false;
            bool value = _values[p];
            if (conditions[i].mode == AnimatorConditionMode.If ? !value : value) return false;
        }
        return true;
    }

    AnimatorState Fire(AnimatorStateTransition t)
    {
        var ps = _controller.parameters;
        for (int i = 0; i < t._parameterIndexes.Length; i++)
        {
            int p = t._parameterIndexes[i];
            if (ps[p].type == AnimatorControllerParameterType.Trigger) _values[p] = false;
        }
        return t.destinationState;
    }

    void SwitchTo(AnimatorState state)
    {
        if (_entered && _current != null)
        {
            var leaving = _behaviours[_current.index];
            for (int i = 0; i < leaving.Length; i++) leaving[i].OnStateExit(this);
        }
        _current = state;
        Enter(state);
    }

    void Enter(AnimatorState state)
    {
        _time = 0f;
        _entered = true;
        var entering = _behaviours[state.index];
        for (int i = 0; i < entering.Length && _current == state; i++) entering[i].OnStateEnter(this);
    }
}
