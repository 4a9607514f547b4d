using static KnockoutAlley.Scenes.Figures.PlayerPoses;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// Key poses of the street opponents, seen from the figure facing +z with the player ahead. Their guard is
/// looser than the boxer's; the armed swings are made with the right hand, which holds the weapon.
/// </summary>
public static class OpponentPoses
{
    public static readonly Pose StreetGuard = Guard.With(
        ("Chest", 0, 8, 0),
        ("UpperArmL", -40, 0, -16), ("ForearmL", -100, 0, 0),
        ("UpperArmR", -28, 0, 20), ("ForearmR", -96, 0, 0));

    public static readonly Pose StreetGuardLow = StreetGuard.With(("Spine", 5, 0, 0)).Shift(0, -0.09f, 0);

    /// <summary>Running stride: left leg and right arm forward.</summary>
    public static readonly Pose StrideLeft = Pose.Rest.With(
            ("Spine", 12, 0, 0), ("Chest", 0, 6, 0),
            ("UpperArmL", 30, 0, -8), ("ForearmL", -70, 0, 0),
            ("UpperArmR", -50, 0, 8), ("ForearmR", -80, 0, 0),
            ("ThighL", -50, 0, 0), ("ShinL", 30, 0, 0), ("FootL", -10, 0, 0),
            ("ThighR", 25, 0, 0), ("ShinR", 70, 0, 0), ("FootR", 20, 0, 0))
        .Shift(0, -0.04f, 0);

    public static readonly Pose StrideRight = Pose.Rest.With(
            ("Spine", 12, 0, 0), ("Chest", 0, -6, 0),
            ("UpperArmL", -50, 0, -8), ("ForearmL", -80, 0, 0),
            ("UpperArmR", 30, 0, 8), ("ForearmR", -70, 0, 0),
            ("ThighL", 25, 0, 0), ("ShinL", 70, 0, 0), ("FootL", 20, 0, 0),
            ("ThighR", -50, 0, 0), ("ShinR", 30, 0, 0), ("FootR", -10, 0, 0))
        .Shift(0, -0.04f, 0);

    public static readonly Pose StrideUp = Pose.Rest.With(("Spine", 12, 0, 0), ("ThighL", -10, 0, 0), ("ThighR", -10, 0, 0), ("ShinL", 40, 0, 0), ("ShinR", 40, 0, 0))
        .Shift(0, 0.03f, 0);

    /// <summary>Backing away, guard still up: the body leans back over short steps.</summary>
    public static readonly Pose RetreatLeft = StreetGuard.With(
        ("Spine", -10, 0, 0),
        ("ThighL", 20, 0, -4), ("ShinL", 20, 0, 0), ("ThighR", -28, 0, 4), ("ShinR", 30, 0, 0));

    public static readonly Pose RetreatRight = StreetGuard.With(
        ("Spine", -10, 0, 0),
        ("ThighL", -28, 0, -4), ("ShinL", 30, 0, 0), ("ThighR", 20, 0, 4), ("ShinR", 20, 0, 0));

    /// <summary>Left jab, arm straight out at face height.</summary>
    public static readonly Pose JabOut = StreetGuard.With(
            ("Spine", 8, 22, 0), ("Chest", 0, 16, 0),
            ("UpperArmL", -96, 0, 10), ("ForearmL", -4, 0, 0),
            ("ThighL", -34, 0, -5), ("ShinL", 22, 0, 0))
        .Shift(0, -0.08f, 0.26f);

    /// <summary>Right hook wound up: shoulder back, elbow out, the left fist drawn in to the chin.</summary>
    public static readonly Pose HookLoad = StreetGuard.With(
            ("Spine", 4, 30, 0), ("Chest", 0, 15, 0),
            ("UpperArmR", -70, 45, 0), ("ForearmR", 0, 0, -70),
            ("UpperArmL", 30, 0, -16), ("ForearmL", -130, 0, 0));

    /// <summary>Right hook through: the elbow level, the fist swept across in front.</summary>
    public static readonly Pose HookThrough = StreetGuard.With(
            ("Spine", 8, -34, 0), ("Chest", 0, -20, 0),
            ("UpperArmR", -92, 30, 0), ("ForearmR", 0, 0, -80),
            ("ThighL", -30, 0, -5), ("ShinL", 22, 0, 0))
        .Shift(0, -0.08f, 0.32f);

    public static readonly Pose UppercutDip = StreetGuard.With(
            ("Spine", 18, -10, 0),
            ("UpperArmL", -20, 0, -16), ("ForearmL", -128, 0, 0),
            ("UpperArmR", -5, 0, 12), ("ForearmR", -115, 0, 0),
            ("ThighL", -42, 0, -5), ("ShinL", 62, 0, 0), ("ThighR", 2, 0, 5), ("ShinR", 62, 0, 0))
        .Shift(0, -0.24f, 0.05f);

    /// <summary>Right uppercut driven up under the chin, stopping there rather than rising over the head.</summary>
    public static readonly Pose UppercutUp = StreetGuard.With(
            ("Spine", -4, -20, 0), ("Chest", -6, -10, 0), ("Neck", -8, 0, 0),
            ("UpperArmL", -20, 0, -16), ("ForearmL", -128, 0, 0),
            ("UpperArmR", -86, 0, -4), ("ForearmR", -56, 0, 0),
            ("ThighL", -34, 0, -5), ("ShinL", 20, 0, 0), ("FootR", 25, 0, 0))
        .Shift(0, 0.04f, 0.4f);

    /// <summary>Front kick: the right knee up, then the sole driven straight forward.</summary>
    public static readonly Pose FrontKickChamber = StreetGuard.With(
            ("Spine", -8, 0, 0),
            ("ThighR", -95, 0, 6), ("ShinR", 100, 0, 0), ("FootR", 10, 0, 0))
        .Shift(0, 0.02f, 0);

    public static readonly Pose FrontKickOut = StreetGuard.With(
            ("Spine", -22, 0, 0),
            ("ThighR", -88, 0, 4), ("ShinR", 4, 0, 0), ("FootR", -60, 0, 0),
            ("UpperArmR", -10, 0, 30), ("ForearmR", -70, 0, 0))
        .Shift(0, 0.02f, 0.12f);

    /// <summary>Landing the kick forward into a right straight.</summary>
    public static readonly Pose StepInCross = StreetGuard.With(
            ("Spine", 8, -24, 0), ("Chest", 0, -16, 0),
            ("UpperArmR", -94, 0, -10), ("ForearmR", -4, 0, 0),
            ("ThighR", -30, 0, 5), ("ShinR", 24, 0, 0), ("ThighL", 18, 0, -5))
        .Shift(0, -0.08f, 0.3f);

    /// <summary>The weapon raised behind the head for a downward blow.</summary>
    public static readonly Pose OverheadRaise = StreetGuard.With(
            ("Spine", -14, 10, 0), ("Chest", -6, 0, 0),
            ("UpperArmR", -175, 0, 10), ("ForearmR", -60, 0, 0), ("HandR", -30, 0, 0),
            ("UpperArmL", -50, 0, -25), ("ForearmL", -80, 0, 0))
        .Shift(0, 0.02f, -0.06f);

    public static readonly Pose OverheadStrike = StreetGuard.With(
            ("Spine", 26, -8, 0), ("Chest", 8, 0, 0),
            ("UpperArmR", -82, 0, -6), ("ForearmR", -6, 0, 0), ("HandR", 75, 0, 0),
            ("UpperArmL", 20, 0, -30), ("ForearmL", -95, 0, 0),
            ("ThighL", -40, 0, -5), ("ShinL", 30, 0, 0))
        .Shift(0, -0.14f, 0.3f);

    /// <summary>The weapon drawn back to the right, level with the ribs.</summary>
    public static readonly Pose SideSwingLoad = StreetGuard.With(
            ("Spine", 0, 38, 0), ("Chest", 0, 18, 0),
            ("UpperArmL", 30, 0, -16), ("ForearmL", -130, 0, 0),
            ("UpperArmR", -80, 70, 0), ("ForearmR", 0, 0, -30), ("HandR", 0, 95, 0));

    public static readonly Pose SideSwingThrough = StreetGuard.With(
            ("Spine", 6, -40, 0), ("Chest", 0, -20, 0),
            ("UpperArmR", -90, 20, 0), ("ForearmR", 0, 0, -10), ("HandR", 0, -100, 0),
            ("ThighL", -32, 0, -5), ("ShinL", 24, 0, 0))
        .Shift(0, -0.08f, 0.26f);

    public static readonly Pose ThrustLoad = StreetGuard.With(
            ("Spine", 0, 25, 0),
            ("UpperArmL", -20, 0, -16), ("ForearmL", -128, 0, 0),
            ("UpperArmR", -20, 0, 20), ("ForearmR", -100, 0, 0), ("HandR", 80, 0, 0))
        .Shift(0, -0.04f, -0.06f);

    /// <summary>A low lunge driving the weapon straight at the body.</summary>
    public static readonly Pose ThrustOut = StreetGuard.With(
            ("Spine", 16, -26, 0), ("Chest", 0, -16, 0),
            ("UpperArmR", -84, 0, -8), ("ForearmR", -2, 0, 0), ("HandR", 90, 0, 0),
            ("UpperArmL", -20, 0, -16), ("ForearmL", -128, 0, 0),
            ("ThighL", -50, 0, -5), ("ShinL", 40, 0, 0), ("ThighR", 24, 0, 5), ("ShinR", 10, 0, 0))
        .Shift(0, -0.16f, 0.34f);

    /// <summary>Struck on the head: the chin snaps up and the body rocks back.</summary>
    public static readonly Pose HeadSnap = StreetGuard.With(
            ("Spine", -22, 10, 0), ("Chest", -8, 0, 0), ("Neck", -35, 14, 0),
            ("UpperArmL", -10, 0, -30), ("ForearmL", -60, 0, 0),
            ("UpperArmR", -5, 0, 34), ("ForearmR", -55, 0, 0))
        .Shift(0, -0.04f, -0.18f);

    /// <summary>Kicked in the stomach: doubled over, arms wrapped round the middle.</summary>
    public static readonly Pose DoubledOver = StreetGuard.With(
            ("Spine", 40, 0, 0), ("Chest", 18, 0, 0), ("Neck", 10, 0, 0),
            ("UpperArmL", -35, 0, 20), ("ForearmL", -95, 0, 0),
            ("UpperArmR", -35, 0, -20), ("ForearmR", -95, 0, 0),
            ("ThighL", -30, 0, -5), ("ShinL", 40, 0, 0), ("ThighR", -10, 0, 5), ("ShinR", 40, 0, 0))
        .Shift(0, -0.12f, -0.2f);

    /// <summary>Lifted by the flying kick: off the ground, arched back, limbs flung forward.</summary>
    public static readonly Pose Lifted = Pose.Rest.With(
            ("Hips", -20, 0, 0), ("Spine", -20, 0, 0), ("Neck", -25, 0, 0),
            ("UpperArmL", -60, 0, -40), ("ForearmL", -30, 0, 0), ("UpperArmR", -60, 0, 40), ("ForearmR", -30, 0, 0),
            ("ThighL", -40, 0, 0), ("ShinL", 50, 0, 0), ("ThighR", -25, 0, 0), ("ShinR", 30, 0, 0))
        .Shift(0, 0.45f, -0.4f);

    public static readonly Pose KneesBuckle = StreetGuard.With(
            ("Spine", 25, 0, 0), ("Neck", 20, 0, 0),
            ("UpperArmL", 5, 0, -20), ("ForearmL", -20, 0, 0), ("UpperArmR", 5, 0, 20), ("ForearmR", -20, 0, 0),
            ("ThighL", -70, 0, -8), ("ShinL", 110, 0, 0), ("ThighR", -60, 0, 8), ("ShinR", 120, 0, 0))
        .Shift(0, -0.45f, 0.05f);

    /// <summary>Face down after crumpling forward.</summary>
    public static readonly Pose FaceDown = Pose.Rest.With(
            ("Hips", 86, 0, 0), ("Neck", -20, 0, 0), ("Head", 0, 30, 0),
            ("UpperArmL", -160, 0, -30), ("ForearmL", -30, 0, 0),
            ("UpperArmR", -100, 0, 40), ("ForearmR", -40, 0, 0),
            ("ThighL", 10, 0, -8), ("ThighR", -20, 0, 10), ("ShinR", 40, 0, 0))
        .Shift(0, -0.8f, 0.6f);

    /// <summary>Launched: body horizontal in the air, travelling back.</summary>
    public static readonly Pose Launched = Pose.Rest.With(
            ("Hips", -70, 0, 0), ("Neck", -20, 0, 0),
            ("UpperArmL", -150, 0, -30), ("ForearmL", -20, 0, 0), ("UpperArmR", -150, 0, 30), ("ForearmR", -20, 0, 0),
            ("ThighL", -30, 0, 0), ("ShinL", 40, 0, 0), ("ThighR", -10, 0, 0), ("ShinR", 20, 0, 0));

    /// <summary>Spun up and over, heels above the head.</summary>
    public static readonly Pose Somersault = Launched.With(("Hips", -160, 0, 0), ("ThighL", -60, 0, 0), ("ThighR", -40, 0, 0));
}
