namespace KnockoutAlley.Runtime.Animation;

/// <summary>
/// Advances every live animator once per tick, in the order they became live, by the scaled frame time,
/// so a time scale of 0 freezes every clip and its events.
/// </summary>
public sealed class AnimationSystem
{
    private readonly World _world;
    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _tickSnapshot = new();

    internal AnimationSystem(World world) => _world = world;

    /// <summary>Live animators, in the order they are advanced.</summary>
    public IReadOnlyList<Animator> Animators => _animators;

    internal void Register(Animator animator)
    {
        if (!_animators.Contains(animator)) _animators.Add(animator);
    }

    internal void Unregister(Animator animator) => _animators.Remove(animator);

    internal void Advance(float deltaTime)
    {
        if (deltaTime <= 0f || _animators.Count == 0) return;
        // An event may switch animators on or off; this tick advances those that were live when it began.
        _tickSnapshot.Clear();
        _tickSnapshot.AddRange(_animators);
        for (int i = 0; i < _tickSnapshot.Count; i++)
        {
            var animator = _tickSnapshot[i];
            if (!animator.IsActiveAndEnabled) continue;
            try
            {
                animator.Advance(deltaTime);
            }
            catch (Exception ex) when (ex is not ComponentFaultException)
            {
                _world.Fault(animator, "Animation", ex);
            }
        }
    }
}
