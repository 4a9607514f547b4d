namespace KnockoutAlley.Runtime.Animation;

/// <summary>A state of a controller: a clip played at a speed, and the transitions leading out of it.</summary>
[NotRolledBack]
public sealed class AnimationState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimationState(AnimatorController controller, int index, string name, AnimationClip clip, float speed)
    {
        Controller = controller;
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    /// <summary>Play rate of the clip in this state; 1 is as authored.</summary>
    public float Speed { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal AnimatorController Controller { get; }
    internal int Index { get; }

    internal void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);

    public override string ToString() => Name;
}
