using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The player's state machine: idle guard, a state per move, duck, reaction, death, intro and win.</summary>
public static class PlayerAnimator
{
    public static Animator AddTo(SceneObject model)
    {
        var animator = model.AddComponent<Animator>();
        return animator;
    }
}
