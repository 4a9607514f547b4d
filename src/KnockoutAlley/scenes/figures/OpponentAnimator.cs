
/*
 * Builds one animator controller for the opponents and attaches it to their models. The first use
 * of Controller or AddTo runs Build through the Lazy; later uses get the same instance, so a
 * change to it reaches every figure that holds it. Knock-outs, reactions and attacks are entered
 * from any state by a trigger plus a number, while walking is entered only from Idle and lasts as
 * long as its bool is true.
 */
namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The opponents' state machine. "Run" and "BackRun" walk; "Hit" with "SelectedkickNumber" attacks,
/// "React" with "SelectedReactNumber" reacts and "Dead" with "SelectedDeadNumber" knocks out for good.
/// Attacks and reactions return to the guard when done.
/// </summary>
public static class OpponentAnimator
{
    public const string IdleState = "Idle";
    private const float MoveBlend = 0.08f;
    /// <summary>
    /// Also used for both directions of walking, not only for the return from a move.
    /// </summary>
    private const float ReturnBlend = 0.15f;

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
            .AddInt(FightNames.SelectedkickNumber).AddInt("SelectedReactNumber").AddInt("SelectedDeadNumber")
            .AddBool(EnemyCharacter.RunParameter).AddBool(EnemyCharacter.BackRunParameter)
            .AddTrigger("Hit").AddTrigger("React").AddTrigger("Dead");

        controller.AddState(IdleState, OpponentClips.Idle.ToClip());
        controller.DefaultState = controller.FindState(IdleState);

        // Knock-outs are tried first and never left.
        for (int number = 0; number < OpponentClips.Deaths.Length; number++)
        {
            // The array position is the number to set: "Dead" with 1 enters the state "Dead1". No
            // transition back to Idle is added here, unlike for the moves below.
            var sketch = OpponentClips.Deaths[number];
            controller.AddState(sketch.Name, sketch.ToClip());
            controller.AddAnyStateTransition(sketch.Name).WhenTrigger("Dead").WhenEquals("SelectedDeadNumber", number).BlendOver(MoveBlend);
        }

        foreach (var (reaction, sketch) in OpponentClips.Reactions)
        {
            // The number compared is the HitReaction value, so the order of Reactions does not
            // matter for it. AllowReenter lets a second hit restart a reaction that is still
            // playing.
            controller.AddState(sketch.Name, sketch.ToClip());
            controller.AddAnyStateTransition(sketch.Name).WhenTrigger("React").WhenEquals("SelectedReactNumber", (int)reaction)
                .AllowReenter().BlendOver(MoveBlend);
            ReturnToIdle(controller, sketch.Name);
        }

        for (int number = 0; number < OpponentClips.Attacks.Length; number++)
        {
            // Here the position counts again: "Hit" with 3 enters FrontKick.
            var sketch = OpponentClips.Attacks[number];
            controller.AddState(sketch.Name, sketch.ToClip());
            controller.AddAnyStateTransition(sketch.Name).WhenTrigger("Hit").WhenEquals(FightNames.SelectedkickNumber, number)
                .AllowReenter().BlendOver(MoveBlend);
            ReturnToIdle(controller, sketch.Name);
        }

        Walk(controller, OpponentClips.Run, EnemyCharacter.RunParameter);
        Walk(controller, OpponentClips.BackRun, EnemyCharacter.BackRunParameter);
        return controller;
    }

    private static void Walk(AnimatorController controller, ClipSketch sketch, string parameter)
    {
        // Run and BackRun have no direct link, so changing direction passes through Idle.
        controller.AddState(sketch.Name, sketch.ToClip());
        controller.AddTransition(IdleState, sketch.Name).WhenTrue(parameter).BlendOver(ReturnBlend);
        controller.AddTransition(sketch.Name, IdleState).WhenFalse(parameter).BlendOver(ReturnBlend);
    }

    /// <summary>
    /// Exit time 1 is the end of the clip, so the move plays out before the blend to Idle begins.
    /// </summary>
    private static void ReturnToIdle(AnimatorController controller, string state)
        => controller.AddTransition(state, IdleState).AtExitTime(1f).BlendOver(ReturnBlend);
}
