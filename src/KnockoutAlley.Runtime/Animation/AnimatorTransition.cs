namespace KnockoutAlley.Runtime.Animation;

/// <summary>
/// A way from one state (or from any state) to another. It fires when every condition holds and, if it has
/// an exit time, once the source state has played that far (normalised: 1 is one full pass of its clip).
/// Built fluently: <c>controller.AddTransition("Idle", "Jab").WhenTrigger("Jab").BlendOver(0.08f)</c>.
/// </summary>
[NotRolledBack]
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimationState? source, AnimationState destination)
    {
        _controller = controller;
        Source = source;
        Destination = destination;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimationState? Source { get; }
    public AnimationState Destination { get; }
    public float? ExitTime { get; private set; }
    /// <summary>Seconds over which the pose cross-fades into the destination.</summary>
    public float BlendDuration { get; private set; }
    /// <summary>Whether a transition from any state may restart the state that is already playing.</summary>
    public bool CanReenter { get; private set; }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.TriggerSet);
    public AnimatorTransition WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.IsTrue);
    public AnimatorTransition WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.IsFalse);
    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.Equals, value);
    public AnimatorTransition WhenNotEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.NotEquals, value);
    public AnimatorTransition WhenGreater(string parameter, double threshold) => When(parameter, AnimatorConditionMode.Greater, threshold);
    public AnimatorTransition WhenLess(string parameter, double threshold) => When(parameter, AnimatorConditionMode.Less, threshold);

    /// <summary>Adds a condition on a parameter the controller already declares, of a type the test suits.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, double threshold = 0)
    {
        if (!_controller.TryGetParameter(parameter, out var declared))
            throw new ArgumentException($"Transition to '{Destination.Name}' tests parameter '{parameter}', which the controller does not declare.", nameof(parameter));
        if (!Suits(mode, declared.Type))
            throw new ArgumentException($"Transition to '{Destination.Name}' cannot test {declared.Type} parameter '{parameter}' with {mode}.", nameof(mode));
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is a normalised time of zero or more.");
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition BlendOver(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A blend lasts zero seconds or more.");
        BlendDuration = seconds;
        return this;
    }

    public AnimatorTransition AllowReenter(bool allow = true)
    {
        CanReenter = allow;
        return this;
    }

    internal bool CanFire(AnimatorParameterValues values, double normalizedTime)
    {
        if (ExitTime is float exit && normalizedTime < exit) return false;
        for (int i = 0; i < _conditions.Count; i++)
            if (!values.Satisfies(_conditions[i])) return false;
        return true;
    }

    internal void ConsumeTriggers(AnimatorParameterValues values)
    {
        for (int i = 0; i < _conditions.Count; i++)
            if (_conditions[i].Mode == AnimatorConditionMode.TriggerSet) values.Triggers[_conditions[i].Parameter] = false;
    }

    private static bool Suits(AnimatorConditionMode mode, AnimatorParameterType type) => mode switch
    {
        AnimatorConditionMode.Equals or AnimatorConditionMode.NotEquals => type == AnimatorParameterType.Int,
        AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Int or AnimatorParameterType.Float,
        AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse => type == AnimatorParameterType.Bool,
        AnimatorConditionMode.TriggerSet => type == AnimatorParameterType.Trigger,
        _ => false,
    };

    public override string ToString() => $"{Source?.Name ?? "Any State"} -> {Destination.Name}";
}
