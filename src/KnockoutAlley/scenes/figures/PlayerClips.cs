using static KnockoutAlley.Scenes.Figures.PlayerPoses;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The player fighter's clips. Blows land at the frame their limb is fully out; the punches call
/// "OnPunch" there, the duck raises the guard ("OnColliderOff") and lowers it again ("OnColliderOn").
/// </summary>
public static class PlayerClips
{
    public static readonly ClipSketch Idle = new ClipSketch("Idle", 1.2f, loop: true)
        .At(0f, Guard).At(0.6f, GuardLow).At(1.2f, Guard);

    /// <summary>Move 5: a lunging right straight; the left fist stays at the chin, so one fist lands.</summary>
    public static readonly ClipSketch Punch = new ClipSketch("HandSpecialMiddle", 0.5f)
        .At(0f, Guard).At(0.08f, Guard.Shift(0, -0.07f, 0.06f)).At(0.16f, Cross).At(0.26f, Cross).At(0.5f, Guard)
        .Calls(0.16f, nameof(ForAnimationEvent.OnPunch));

    /// <summary>
    /// Move 8: a dash in behind jab, cross and hook, then a rising uppercut. The opponent has been knocked
    /// back to arm's length and more, so every blow lands from further in.
    /// </summary>
    public static readonly ClipSketch HandsFinisher = new ClipSketch("FinishMoveHands", 2f)
        .At(0f, Guard).At(0.2f, Jab.Shift(0, -0.06f, 0.75f)).At(0.35f, Guard.Shift(0, -0.05f, 0.7f)).At(0.5f, Cross.Shift(0, -0.07f, 0.9f))
        .At(0.65f, Guard.Shift(0, -0.05f, 0.85f)).At(0.85f, Hook.Shift(0, -0.08f, 0.95f)).At(1.05f, UppercutLoad.Shift(0, -0.22f, 0.9f))
        .At(1.3f, Uppercut.Shift(0, 0.1f, 1f)).At(1.6f, Uppercut.Shift(0, 0.1f, 1f)).At(2f, Guard)
        .Calls(0.2f, nameof(ForAnimationEvent.OnPunch)).Calls(0.5f, nameof(ForAnimationEvent.OnPunch))
        .Calls(0.85f, nameof(ForAnimationEvent.OnPunch)).Calls(1.3f, nameof(ForAnimationEvent.OnPunch));

    /// <summary>Move 9: the middle kick.</summary>
    public static readonly ClipSketch MiddleKickClip = new ClipSketch("LegMiddle3", 0.5f)
        .At(0f, Guard).At(0.1f, KickChamber).At(0.2f, MiddleKick).At(0.3f, MiddleKick).At(0.5f, Guard);

    /// <summary>Move 10: the high kick of a diagonal swipe.</summary>
    public static readonly ClipSketch HighKickClip = new ClipSketch("SpecialLegUp", 0.5f)
        .At(0f, Guard).At(0.1f, KickChamber).At(0.22f, HighKick).At(0.32f, HighKick).At(0.5f, Guard);

    /// <summary>Move 16: a leap into a flying kick toward the middle.</summary>
    public static readonly ClipSketch FlyingKickClip = new ClipSketch("ToCenterPoint", 1f)
        .At(0f, Guard).At(0.2f, JumpLoad).At(0.42f, FlyingKick).At(0.6f, FlyingKick.Shift(0, 0.3f, 0.35f))
        .At(0.78f, JumpLoad.Shift(0, -0.25f, 0.05f)).At(1f, Guard);

    /// <summary>Leaning back in the air, the right leg swung up and forward at the opponent's chest, the left trailing.</summary>
    private static readonly Pose FlipKick = FlyingKick
        .With(("Hips", -40, 0, 0), ("Spine", -10, 0, 0), ("ThighR", -100, 0, 0), ("ShinR", 0, 0, 0), ("FootR", -20, 0, 0),
              ("ThighL", 10, 0, 0), ("ShinL", 100, 0, 0), ("UpperArmL", -150, 0, -25), ("UpperArmR", -150, 0, 25))
        .Shift(0, 0.45f, 0.8f);

    /// <summary>
    /// Move 17: a leaping back flip. The body springs forward and leans back as the right leg whips up
    /// through the opponent, then turns over and lands where it took off.
    /// </summary>
    public static readonly ClipSketch BackFlip = new ClipSketch("BackFlipHit", 2f)
        .At(0f, Guard).At(0.3f, JumpLoad)
        .At(0.5f, FlipKick).At(0.62f, FlipKick.With(("Hips", -75, 0, 0), ("ThighR", -105, 0, 0)).Shift(0, 0.75f, 0.85f))
        .At(0.78f, FlipPhase(-160, 1.05f, 0.55f)).At(0.94f, FlipPhase(-250, 0.85f, 0.25f))
        .At(1.12f, FlipPhase(-345, 0.3f, 0.05f)).At(1.35f, JumpLoad).At(2f, Guard);

    public static readonly ClipSketch Crouch = new ClipSketch("Crouch", 0.5f)
        .At(0f, Guard).At(0.1f, Duck).At(0.38f, Duck).At(0.5f, Guard)
        .Calls(0.04f, nameof(ForAnimationEvent.OnColliderOff)).Calls(0.46f, nameof(ForAnimationEvent.OnColliderOn));

    public static readonly ClipSketch React = new ClipSketch("React", 0.45f)
        .At(0f, Guard).At(0.08f, Struck).At(0.2f, Struck).At(0.45f, Guard);

    public static readonly ClipSketch Death = new ClipSketch("Dead", 1.6f)
        .At(0f, Guard).At(0.15f, Struck).At(0.5f, Stagger).At(1.1f, Floored).At(1.6f, Floored);

    public static readonly ClipSketch Intro = new ClipSketch("ShowIntro", 1.6f)
        .At(0f, Guard).At(0.35f, Flex).At(0.8f, Flex).At(1.1f, Guard).At(1.6f, Guard);

    public static readonly ClipSketch Win = new ClipSketch("OnLevelComplete", 1.2f)
        .At(0f, Guard).At(0.3f, Victory).At(0.55f, VictoryHop).At(0.8f, Victory).At(1.2f, Victory);

    /// <summary>Part of the turn over: the body pitched backwards about the hips, knees tucked.</summary>
    private static Pose FlipPhase(float hipsPitch, float height, float forward) => FlyingKick
        .With(("Hips", hipsPitch, 0, 0), ("ThighR", -110, 0, 0), ("ShinR", 60, 0, 0), ("ThighL", -110, 0, 0), ("ShinL", 70, 0, 0),
              ("UpperArmL", -150, 0, -20), ("UpperArmR", -150, 0, 20))
        .Shift(0, height, forward);

    /// <summary>Move number → clip, for the state machine.</summary>
    public static readonly (int Move, ClipSketch Clip)[] Moves =
    [
        ((int)kicks.HandSpecialMiddle, Punch),
        ((int)kicks.FinishMoveHands, HandsFinisher),
        ((int)kicks.LegMiddle3, MiddleKickClip),
        ((int)kicks.SpecialLegUp, HighKickClip),
        ((int)kicks.ToCenterPoint, FlyingKickClip),
        ((int)kicks.BackFlipHit, BackFlip),
    ];
}
