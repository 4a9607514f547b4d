
/*
 * Builds one animation state machine from the clips in PlayerClips and attaches it to the player's
 * model. Build runs once, on first use of Controller or AddTo, and every animator added here
 * shares the result. Triggers start states from anywhere; moves, crouch, react and intro then fall
 * back to idle by themselves, while death and victory have no such way back.
 */
namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The player's state machine. "Hit" with "SelectedkickNumber" picks a move; "Crouch", "React", "Dead",
/// "ShowIntro" and "OnLevelComplete" play their clips; every move returns to the idle guard when done.
/// </summary>
public static class PlayerAnimator
{
    public const string IdleState = "Idle";
    private const float MoveBlend = 0.06f;
    private const float ReturnBlend = 0.15f;

    /// <summary>
    /// Since the controller is shared, a change to it after building reaches every animator that
    /// uses it.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    public static Animator AddTo(SceneObject model)
    {
        var animator = model.AddComponent<Animator>();
        animator.Controller = Shared.Value;
        return animator;
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController()
            .AddInt(FightNames.SelectedkickNumber, 0)
            .AddTrigger("Hit").AddTrigger("Crouch").AddTrigger("React").AddTrigger("Dead")
            .AddTrigger("ShowIntro").AddTrigger("OnLevelComplete");

        controller.AddState(IdleState, PlayerClips.Idle.ToClip());
        controller.DefaultState = controller.FindState(IdleState);

        // No ReturnToIdle for this state or "Win", so the closing pose is not blended away when
        // the clip ends.
        controller.AddState("Dead", PlayerClips.Death.ToClip());
        controller.AddAnyStateTransition("Dead").WhenTrigger("Dead").BlendOver(0.1f);
        controller.AddState("Win", PlayerClips.Win.ToClip());
        controller.AddAnyStateTransition("Win").WhenTrigger("OnLevelComplete").BlendOver(0.2f);

        foreach (var (move, sketch) in PlayerClips.Moves)
        {
            controller.AddState(sketch.Name, sketch.ToClip());
            // Both conditions must hold, so the move number has to be set by the time "Hit" fires;
            // a number missing from Moves starts nothing here. AllowReenter lets the same move
            // restart while it is still playing.
            controller.AddAnyStateTransition(sketch.Name).WhenTrigger("Hit").WhenEquals(FightNames.SelectedkickNumber, move)
                .AllowReenter().BlendOver(MoveBlend);
            ReturnToIdle(controller, sketch.Name);
        }

        // The trigger is paired with the clip explicitly because the state takes its name from the
        // sketch.
        foreach (var (trigger, sketch) in new[] { ("Crouch", PlayerClips.Crouch), ("React", PlayerClips.React), ("ShowIntro", PlayerClips.Intro) })
        {
            controller.AddState(sketch.Name, sketch.ToClip());
            controller.AddAnyStateTransition(sketch.Name).WhenTrigger(trigger).AllowReenter().BlendOver(MoveBlend);
            ReturnToIdle(controller, sketch.Name);
        }
        return controller;
    }

    private static void ReturnToIdle(AnimatorController controller, string state)
        => controller.AddTransition(state, IdleState).AtExitTime(1f).BlendOver(ReturnBlend);
}
