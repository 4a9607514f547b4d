/*
 * Holds the declared graph that an Animator plays, while the moving parts (values, elapsed time,
 * blend) stay in the animator. Parameters and states each go into a list, which keeps declaration
 * order, and a dictionary, which finds them by name, so both must be changed together. Transitions
 * with a source are stored on that source state; those from any state are stored here. The Add
 * methods check their arguments before they store anything, so a call that throws leaves the graph
 * as it was.
 */
namespace KnockoutAlley.Runtime.Animation;

/// <summary>
/// A state machine of clips: parameters with their defaults, states, and the transitions between them.
/// One controller can drive any number of animators; each keeps its own parameter values and play head.
/// Declare parameters before the transitions that test them. The first state added is the default unless
/// <see cref="DefaultState"/> says otherwise. Transitions from any state are tried first, then those of the
/// current state, each group in the order declared.
/// </summary>
[NotRolledBack]
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, AnimatorParameter> _parameterByName = new();
    private readonly List<AnimationState> _states = new();
    private readonly Dictionary<string, AnimationState> _stateByName = new();
    private readonly List<AnimatorTransition> _anyStateTransitions = new();
    /// <summary>
    /// Null means no explicit choice, so the getter falls back to the first state.
    /// </summary>
    private AnimationState? _defaultState;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimationState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>
    /// An animator reads this when the controller is assigned to it, so a later change does not
    /// move animators already playing. Setting null restores the first-state rule; with no states
    /// the result is null and the animator has nothing to advance.
    /// </summary>
    public AnimationState? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set
        {
            if (value != null && value.Controller != this)
                throw new ArgumentException($"State '{value.Name}' belongs to another controller.", nameof(value));
            _defaultState = value;
        }
    }

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    /// <summary>
    /// Defaults share one double field, so true is stored as 1 and false as 0.
    /// </summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    public bool TryGetParameter(string name, out AnimatorParameter parameter) => _parameterByName.TryGetValue(name, out parameter);

    public AnimationState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        CheckName(name, "state");
        ArgumentNullException.ThrowIfNull(clip);
        if (_stateByName.ContainsKey(name)) throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        // Zero is allowed and holds the play head still, so an exit time above 0 on a transition
        // out of such a state is not reached.
        if (!float.IsFinite(speed) || speed < 0f)
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State '{name}' needs a speed of zero or more.");
        // The index is the count before the add, so it equals the state's position in the list:
        // the third state gets 2. Removing or reordering states would break that match.
        var state = new AnimationState(this, _states.Count, name, clip, speed);
        _states.Add(state);
        _stateByName.Add(name, state);
        return state;
    }

    /// <summary>
    /// An unknown name gives null, which Animator turns into a warning and StateNamed into an
    /// exception.
    /// </summary>
    public AnimationState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    public AnimatorTransition AddTransition(string from, string to) => AddTransition(StateNamed(from), StateNamed(to));

    public AnimatorTransition AddTransition(AnimationState from, AnimationState to)
    {
        CheckOwn(from);
        CheckOwn(to);
        var transition = new AnimatorTransition(this, from, to);
        from.AddTransition(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(string to) => AddAnyStateTransition(StateNamed(to));

    /// <summary>
    /// The null source marks it as leaving any state. While the destination is already playing it
    /// is skipped, unless AllowReenter was called on it.
    /// </summary>
    public AnimatorTransition AddAnyStateTransition(AnimationState to)
    {
        CheckOwn(to);
        var transition = new AnimatorTransition(this, null, to);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Names are unique across types, so an int and a trigger cannot share one. Returning the
    /// controller lets declarations be chained.
    /// </summary>
    private AnimatorController AddParameter(string name, AnimatorParameterType type, double defaultValue)
    {
        CheckName(name, "parameter");
        if (_parameterByName.ContainsKey(name)) throw new ArgumentException($"The controller already has a parameter '{name}'.", nameof(name));
        var parameter = new AnimatorParameter(name, type, defaultValue);
        _parameters.Add(parameter);
        _parameterByName.Add(name, parameter);
        return this;
    }

    private AnimationState StateNamed(string name)
        => FindState(name) ?? throw new ArgumentException($"The controller has no state '{name}'.", nameof(name));

    private void CheckOwn(AnimationState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.Controller != this) throw new ArgumentException($"State '{state.Name}' belongs to another controller.", nameof(state));
    }

    private static void CheckName(string name, string what)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException($"A {what} needs a name.", nameof(name));
    }
}
