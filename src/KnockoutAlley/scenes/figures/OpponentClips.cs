/*
 * Defines the opponents' moves as timed key poses and groups them into the tables from which
 * OpponentAnimator.Build makes its states. A clip takes a name, which becomes the state name for
 * everything but Idle, a length in seconds, and keys in rising time whose last one falls on that
 * length. Giving the same pose at two successive times holds it. Attacks start and end in
 * StreetGuard, the pose Idle starts from, so the blend back has little to cover.
 */
using static KnockoutAlley.Scenes.Figures.OpponentPoses;
using static KnockoutAlley.Scenes.Figures.PlayerPoses;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The opponents' clips. Attacks are numbered as the animator integer "SelectedkickNumber" (0–3 bare
/// handed, 4–6 with the weapon), reactions as "SelectedReactNumber", knock-outs as "SelectedDeadNumber".
/// Every attack reaches the player's body with a fist or the weapon hand from the fighting distance.
/// </summary>
public static class OpponentClips
{
    /// <summary>
    /// The first and last keys match, here and in the two walking loops, so the repeat does not
    /// jump.
    /// </summary>
    public static readonly ClipSketch Idle = new ClipSketch("Idle", 1.4f, loop: true)
        .At(0f, StreetGuard).At(0.7f, StreetGuardLow).At(1.4f, StreetGuard);

    /// <summary>
    /// StrideUp comes between the two strides both times, so the legs pass under the body at 0.15
    /// and 0.45.
    /// </summary>
    public static readonly ClipSketch Run = new ClipSketch("Run", 0.6f, loop: true)
        .At(0f, StrideLeft).At(0.15f, StrideUp).At(0.3f, StrideRight).At(0.45f, StrideUp).At(0.6f, StrideLeft);

    public static readonly ClipSketch BackRun = new ClipSketch("BackRun", 0.7f, loop: true)
        .At(0f, RetreatLeft).At(0.35f, RetreatRight).At(0.7f, RetreatLeft);

    /// <summary>
    /// The arm stays out from 0.14 to 0.26, which leaves the fist at full reach for 0.12 seconds.
    /// </summary>
    public static readonly ClipSketch Jab = new ClipSketch("Jab", 0.6f)
        .At(0f, StreetGuard).At(0.14f, JabOut).At(0.26f, JabOut).At(0.6f, StreetGuard);

    public static readonly ClipSketch Hook = new ClipSketch("Hook", 0.8f)
        .At(0f, StreetGuard).At(0.22f, HookLoad).At(0.38f, HookThrough).At(0.5f, HookThrough).At(0.8f, StreetGuard);

    public static readonly ClipSketch Uppercut = new ClipSketch("Uppercut", 0.8f)
        .At(0f, StreetGuard).At(0.22f, UppercutDip).At(0.4f, UppercutUp).At(0.52f, UppercutUp).At(0.8f, StreetGuard);

    /// <summary>
    /// OpponentFigure removes the foot objects, so the kick itself has no volume to land with. The
    /// right straight of StepInCross, held from 0.76 to 0.86, brings a fist to the player.
    /// </summary>
    public static readonly ClipSketch FrontKick = new ClipSketch("FrontKick", 1f)
        .At(0f, StreetGuard).At(0.18f, FrontKickChamber).At(0.34f, FrontKickOut).At(0.46f, FrontKickOut)
        .At(0.6f, FrontKickChamber).At(0.76f, StepInCross).At(0.86f, StepInCross).At(1f, StreetGuard);

    /// <summary>
    /// From here on the attacks swing the right hand, where OpponentFigure places the weapon.
    /// </summary>
    public static readonly ClipSketch OverheadSwing = new ClipSketch("OverheadSwing", 1f)
        .At(0f, StreetGuard).At(0.35f, OverheadRaise).At(0.52f, OverheadStrike).At(0.66f, OverheadStrike).At(1f, StreetGuard);

    public static readonly ClipSketch SideSwing = new ClipSketch("SideSwing", 0.9f)
        .At(0f, StreetGuard).At(0.3f, SideSwingLoad).At(0.46f, SideSwingThrough).At(0.58f, SideSwingThrough).At(0.9f, StreetGuard);

    public static readonly ClipSketch Thrust = new ClipSketch("Thrust", 0.8f)
        .At(0f, StreetGuard).At(0.24f, ThrustLoad).At(0.38f, ThrustOut).At(0.52f, ThrustOut).At(0.8f, StreetGuard);

    public static readonly ClipSketch HeadReaction = new ClipSketch("OnHeadHeavy3", 0.6f)
        .At(0f, StreetGuard).At(0.08f, HeadSnap).At(0.28f, HeadSnap).At(0.6f, StreetGuard);

    /// <summary>
    /// Doubled over for 0.35 seconds, against 0.2 for the head snap above.
    /// </summary>
    public static readonly ClipSketch StomachReaction = new ClipSketch("OnStomockHeavy1", 0.8f)
        .At(0f, StreetGuard).At(0.1f, DoubledOver).At(0.45f, DoubledOver).At(0.8f, StreetGuard);

    /// <summary>
    /// Ends in a StreetGuard shifted back by 0.6, unlike the other two reactions, so the blend to
    /// Idle also takes up that offset.
    /// </summary>
    public static readonly ClipSketch LiftedReaction = new ClipSketch("OncenterPoint", 1f)
        .At(0f, StreetGuard).At(0.12f, HeadSnap).At(0.35f, Lifted).At(0.6f, Lifted.Shift(0, 0.2f, -0.6f))
        .At(0.8f, KneesBuckle.Shift(0, -0.45f, -0.6f)).At(1f, StreetGuard.Shift(0, -0.05f, -0.6f));

    /// <summary>Knock-out 0: the knees go and it falls on its face.</summary>
    public static readonly ClipSketch Crumple = new ClipSketch("Dead0", 1.4f)
        .At(0f, StreetGuard).At(0.12f, HeadSnap).At(0.5f, KneesBuckle).At(1f, FaceDown).At(1.4f, FaceDown);

    /// <summary>Knock-out 1, after a finisher: launched back through the air and flat on its back.</summary>
    public static readonly ClipSketch LaunchedBack = new ClipSketch("Dead1", 1.6f)
        .At(0f, Struck).At(0.2f, Launched.Shift(0, 0.1f, -0.7f)).At(0.5f, Launched.Shift(0, 0.35f, -1.7f))
        .At(0.8f, Launched.Shift(0, -0.25f, -2.4f)).At(1.1f, Floored.Shift(0, -0.8f, -2.9f)).At(1.6f, Floored.Shift(0, -0.8f, -2.9f));

    /// <summary>Knock-out 2, after the flying kick: thrown high, turning over, landing far back.</summary>
    public static readonly ClipSketch FlownUp = new ClipSketch("Dead2", 2.4f)
        .At(0f, Struck).At(0.25f, Lifted.Shift(0, 0.9f, -0.6f)).At(0.6f, Launched.Shift(0, 1.8f, -1.4f))
        .At(0.95f, Somersault.Shift(0, 1.7f, -2.2f)).At(1.3f, Launched.Shift(0, 0.6f, -2.9f))
        .At(1.6f, Floored.Shift(0, -0.8f, -3.3f)).At(2.4f, Floored.Shift(0, -0.8f, -3.3f));

    /// <summary>
    /// Static fields are set in the order they are written, so this table must stay below its clips
    /// or it would hold nulls. Positions are the attack numbers: inserting a clip in the middle
    /// renumbers those after it and can move a bare-handed move into the weapon range.
    /// </summary>
    public static readonly ClipSketch[] Attacks = [Jab, Hook, Uppercut, FrontKick, OverheadSwing, SideSwing, Thrust];

    /// <summary>
    /// Each clip is paired with its enum value because the animator compares that value, not the
    /// position.
    /// </summary>
    public static readonly (HitReaction Reaction, ClipSketch Clip)[] Reactions =
    [
        (HitReaction.OnHeadHeavy3, HeadReaction),
        (HitReaction.OnStomockHeavy1, StomachReaction),
        (HitReaction.OncenterPoint, LiftedReaction),
    ];

    /// <summary>
    /// The position is the knock-out number. Each of these clips repeats its final pose, so the
    /// body lies still at the end: Dead2 lands at 1.6 and rests until 2.4.
    /// </summary>
    public static readonly ClipSketch[] Deaths = [Crumple, LaunchedBack, FlownUp];
}
