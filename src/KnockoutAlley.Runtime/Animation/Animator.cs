namespace KnockoutAlley.Runtime.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object's joints. Parameters set during Update are seen
/// by the animation phase of the same tick. Calls with an unknown parameter or state, or of the wrong type,
/// log a warning (each distinct one once) and change nothing.
/// </summary>
public sealed partial class Animator : Component, IAnimatorState
{
    private readonly AnimatorParameterValues _values = new();
    private readonly HashSet<string> _warned = new();
    private AnimatorController? _controller;
    private float _speed = 1f;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (value == _controller) return;
            _controller = value;
            _values.Reset(value);
            _pose.Invalidate();
            _state = null;
            if (value?.DefaultState is AnimationState start) Enter(start, 0f);
        }
    }

    /// <summary>Multiplies the rate of every state and blend; 0 holds the pose.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _speed = value;
            else Warn($"speed {value} is not a rate of zero or more.");
        }
    }

    /// <summary>The current state's name, or empty without a controller.</summary>
    public string StateName => _state?.Name ?? "";
    public AnimationState? State => _state;
    public bool IsInState(string stateName) => _state != null && _state.Name == stateName;

    /// <summary>Passes of the current state's clip so far: 0.5 halfway through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime => _state == null ? 0f : (float)(_elapsed / _state.Clip.Length);

    public bool IsInTransition => _blendElapsed < _blendDuration;

    public IReadOnlyDictionary<string, int> Ints => _values.Ints;
    public IReadOnlyDictionary<string, bool> Bools => _values.Bools;
    public IReadOnlyDictionary<string, float> Floats => _values.Floats;

    public void SetInteger(string name, int value)
    {
        if (Has(name, AnimatorParameterType.Int)) _values.Ints[name] = value;
    }

    public int GetInteger(string name) => Has(name, AnimatorParameterType.Int) ? _values.Ints[name] : 0;

    public void SetFloat(string name, float value)
    {
        if (!Has(name, AnimatorParameterType.Float)) return;
        if (float.IsFinite(value)) _values.Floats[name] = value;
        else Warn($"float '{name}' cannot be set to {value}.");
    }

    public float GetFloat(string name) => Has(name, AnimatorParameterType.Float) ? _values.Floats[name] : 0f;

    public void SetBool(string name, bool value)
    {
        if (Has(name, AnimatorParameterType.Bool)) _values.Bools[name] = value;
    }

    public bool GetBool(string name) => Has(name, AnimatorParameterType.Bool) && _values.Bools[name];

    /// <summary>Sets a trigger; it stays set until a transition fires on it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (Has(name, AnimatorParameterType.Trigger)) _values.Triggers[name] = true;
    }

    public void ResetTrigger(string name)
    {
        if (Has(name, AnimatorParameterType.Trigger)) _values.Triggers[name] = false;
    }

    public bool IsTriggerSet(string name) => Has(name, AnimatorParameterType.Trigger) && _values.Triggers[name];

    /// <summary>Jumps to a state at once, from the start of its clip, cutting any cross-fade short.</summary>
    public void Play(string stateName)
    {
        var state = StateNamed(stateName);
        if (state == null) return;
        Enter(state, 0f);
        if (EnsureBound()) _pose.Apply(state, 0f, 1f);
    }

    /// <summary>Resolves the controller's joint paths again, after joints or clip curves were added.</summary>
    public void Rebind()
    {
        if (_controller != null) _pose.Bind(Transform, _controller, World.Log);
    }

    protected override void OnEnable() => World.Animation.Register(this);

    protected override void OnDisable() => World.Animation.Unregister(this);

    private bool Has(string name, AnimatorParameterType type)
    {
        if (_controller == null)
        {
            Warn("it has no controller, so parameters cannot be used.");
            return false;
        }
        if (!_controller.TryGetParameter(name, out var declared))
        {
            Warn($"no parameter '{name}'.");
            return false;
        }
        if (declared.Type != type)
        {
            Warn($"parameter '{name}' is of type {declared.Type}, not {type}.");
            return false;
        }
        _values.EnsureKnown(_controller, name, type);
        return true;
    }

    private AnimationState? StateNamed(string stateName)
    {
        if (_controller == null)
        {
            Warn($"it has no controller, so it cannot play '{stateName}'.");
            return null;
        }
        var state = _controller.FindState(stateName);
        if (state == null) Warn($"no state '{stateName}'.");
        return state;
    }

    private void Warn(string problem)
    {
        if (_warned.Add(problem)) World.Log.Warning($"Animator on '{SceneObject.Path}': {problem}");
    }
}
