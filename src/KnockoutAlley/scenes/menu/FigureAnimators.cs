
/*
 * Builds one animator controller for each of the two menu figures, using the clip sketches of
 * FigureClips as states and the names in FigureParameters as the switches between them. Each
 * controller is built when its property is first read, and later readers get that same instance.
 * The menu's background load reads both properties early, so creating the figures then only
 * assigns a finished controller.
 */
namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The menu figures' state machines. The player: "Jump" leaps off the perch, "Idle" puts him straight
/// into his guard, "Hit" plays the flip-hit, "GoStandIdle" stands him easy for the shop. The opponent:
/// "Run" runs, "Dead" knocks him out for good.
/// </summary>
public static class FigureAnimators
{
    private const string Jump = FigureParameters.Jump, Hit = FigureParameters.Hit, Idle = FigureParameters.Idle;
    private const string GoStandIdle = FigureParameters.GoStandIdle, Run = FigureParameters.Run, Dead = FigureParameters.Dead;
    private const float Blend = 0.15f;

    private static readonly Lazy<AnimatorController> PlayerShared = new(BuildPlayer);
    private static readonly Lazy<AnimatorController> OpponentShared = new(BuildOpponent);

    public static AnimatorController Player => PlayerShared.Value;
    public static AnimatorController Opponent => OpponentShared.Value;

    private static AnimatorController BuildPlayer()
    {
        var controller = new AnimatorController()
            .AddTrigger(Jump).AddTrigger(Hit).AddBool(Idle).AddBool(GoStandIdle);
        foreach (var sketch in new[] { FigureClips.Perch, FigureClips.Jump, FigureClips.Idle, FigureClips.FlipHit, FigureClips.StandIdle })
            controller.AddState(sketch.Name, sketch.ToClip());
        // The perch loops until something moves him: the Jump trigger for the full leap, or the
        // Idle flag to skip it.
        controller.DefaultState = controller.FindState(FigureClips.Perch.Name);

        string perch = FigureClips.Perch.Name, guard = FigureClips.Idle.Name, flip = FigureClips.FlipHit.Name, easy = FigureClips.StandIdle.Name;
        controller.AddAnyStateTransition(FigureClips.Jump.Name).WhenTrigger(Jump).BlendOver(0.1f);
        // No parameter ends the leap. The clip's last key is already the Guard pose, so this blend
        // has little to cover.
        controller.AddTransition(FigureClips.Jump.Name, guard).AtExitTime(1f).BlendOver(Blend);
        controller.AddTransition(perch, guard).WhenTrue(Idle).BlendOver(Blend);
        // Allowing re-entry lets a second Hit restart the flip while it is still playing.
        controller.AddAnyStateTransition(flip).WhenTrigger(Hit).AllowReenter().BlendOver(0.06f);
        controller.AddTransition(flip, guard).AtExitTime(1f).BlendOver(Blend);
        // The flag is read only in the guard and easy states, so setting it in the middle of a
        // leap or flip takes effect once the guard is reached.
        controller.AddTransition(guard, easy).WhenTrue(GoStandIdle).BlendOver(0.3f);
        controller.AddTransition(easy, guard).WhenFalse(GoStandIdle).BlendOver(0.3f);
        return controller;
    }

    private static AnimatorController BuildOpponent()
    {
        var controller = new AnimatorController().AddBool(Run).AddTrigger(Dead);
        string wait = FigureClips.OpponentWait.Name, run = FigureClips.OpponentRun.Name, dead = FigureClips.OpponentDead.Name;
        controller.AddState(wait, FigureClips.OpponentWait.ToClip());
        controller.AddState(run, FigureClips.OpponentRun.ToClip());
        controller.AddState(dead, FigureClips.OpponentDead.ToClip());
        controller.AddTransition(wait, run).WhenTrue(Run).BlendOver(Blend);
        // Run is a flag, not a trigger, so he keeps running until it is cleared.
        controller.AddTransition(run, wait).WhenFalse(Run).BlendOver(Blend);
        // Knocked out is never left.
        controller.AddAnyStateTransition(dead).WhenTrigger(Dead).BlendOver(0.08f);
        return controller;
    }
}
