/*
 * Holds the player's key poses as immutable values, each derived from the rest pose or from
 * another pose here. With copies the joint table and replaces the whole rotation of each joint it
 * lists, while unlisted joints and the hips offset carry over. Shift replaces the hips offset
 * rather than adding to it, so each offset counts from the rest point. Static fields initialise
 * from top to bottom, so a pose must stand below the one it derives from, or it would call With on
 * null. A misspelt joint name throws while the class initialises, which makes every pose unusable,
 * not just that one.
 */
namespace KnockoutAlley.Scenes.Figures;

/// <summary>The key poses of the player's moves, seen from the fighter facing +z (its opponent ahead).</summary>
public static class PlayerPoses
{
    /// <summary>Fists up at the chin, left foot forward, knees soft.</summary>
    public static readonly Pose Guard = Pose.Rest.With(
            ("Chest", 0, -12, 0),
            ("UpperArmL", -45, 0, -12), ("ForearmL", -110, 0, 0),
            ("UpperArmR", -38, 0, 14), ("ForearmR", -118, 0, 0),
            ("ThighL", -22, 0, -5), ("ShinL", 24, 0, 0), ("FootL", -4, 0, 0),
            ("ThighR", 14, 0, 5), ("ShinR", 20, 0, 0), ("FootR", -20, 0, 0))
        .Shift(0, -0.05f, 0);

    /// <summary>
    /// The hips end 0.08 below rest, only 0.03 below Guard, because Shift overrides Guard's 0.05.
    /// Arms and legs are Guard's.
    /// </summary>
    public static readonly Pose GuardLow = Guard.With(("Spine", 4, 0, 0)).Shift(0, -0.08f, 0);

    /// <summary>Right straight fully out: the right shoulder turned in, the arm level, the left fist kept at the chin.</summary>
    public static readonly Pose Cross = Guard.With(
            ("Spine", 6, -20, 0), ("Chest", 0, -18, 0),
            ("UpperArmR", -92, 0, -8), ("ForearmR", -4, 0, 0),
            ("UpperArmL", -40, 0, -14), ("ForearmL", -125, 0, 0),
            ("ThighR", 22, 0, 5))
        .Shift(0, -0.07f, 0.16f);

    /// <summary>Left jab fully out: the left shoulder turned in, the right fist kept at the chin.</summary>
    public static readonly Pose Jab = Guard.With(
            ("Spine", 4, 16, 0), ("Chest", 0, 14, 0),
            ("UpperArmL", -92, 0, 8), ("ForearmL", -4, 0, 0),
            ("UpperArmR", -30, 0, 14), ("ForearmR", -128, 0, 0))
        .Shift(0, -0.06f, 0.1f);

    /// <summary>
    /// The chest's -25 yaw replaces Guard's -12, so with the spine's -35 the upper body turns about
    /// 60 degrees. The right arm and the legs stay as in Guard.
    /// </summary>
    public static readonly Pose Hook = Guard.With(
            ("Spine", 4, -35, 0), ("Chest", 0, -25, 0),
            ("UpperArmL", -85, 0, -60), ("ForearmL", -75, 0, 0))
        .Shift(0, -0.08f, 0.08f);

    /// <summary>
    /// The 60-degree knees shorten the legs to go with the 0.22 hip drop; changing one without the
    /// other moves the feet up or down.
    /// </summary>
    public static readonly Pose UppercutLoad = Guard.With(
            ("Spine", 16, 10, 0),
            ("UpperArmR", -10, 0, 10), ("ForearmR", -120, 0, 0),
            ("ThighL", -40, 0, -5), ("ShinL", 60, 0, 0), ("ThighR", 0, 0, 5), ("ShinR", 60, 0, 0))
        .Shift(0, -0.22f, 0.05f);

    /// <summary>
    /// Derived from Guard, not UppercutLoad, so nothing of the crouch carries over. Pitches add up
    /// down a limb: the right foot ends near 8 + 6 + 30 = 44 degrees toes down, pushing off as the
    /// hips rise.
    /// </summary>
    public static readonly Pose Uppercut = Guard.With(
            ("Spine", -14, 18, 0), ("Chest", -6, 10, 0), ("Neck", -10, 0, 0),
            ("UpperArmR", -165, 0, 6), ("ForearmR", -30, 0, 0),
            ("ThighL", -10, 0, -5), ("ShinL", 8, 0, 0), ("ThighR", 8, 0, 5), ("ShinR", 6, 0, 0), ("FootR", 30, 0, 0))
        .Shift(0, 0.1f, 0.18f);

    /// <summary>Right leg chambered, knee high, before the snap.</summary>
    public static readonly Pose KickChamber = Guard.With(
            ("Spine", -10, 0, 0),
            ("ThighR", -85, 0, 10), ("ShinR", 95, 0, 0), ("FootR", 20, 0, 0),
            ("ThighL", -8, 0, -4), ("ShinL", 12, 0, 0))
        .Shift(0, -0.02f, 0.02f);

    /// <summary>Middle kick snapped out level with the opponent's ribs.</summary>
    public static readonly Pose MiddleKick = KickChamber.With(
            ("Spine", -20, 0, 0), ("Chest", 0, -20, 0),
            ("ThighR", -92, 0, 6), ("ShinR", 2, 0, 0), ("FootR", -30, 0, 0),
            ("UpperArmR", -20, 0, 40), ("ForearmR", -90, 0, 0))
        .Shift(0, 0.02f, 0.14f);

    /// <summary>High kick at head height, the body leaning well back.</summary>
    public static readonly Pose HighKick = KickChamber.With(
            ("Spine", -32, 0, 0), ("Chest", -6, -20, 0), ("Neck", 14, 0, 0),
            ("ThighR", -135, 0, 6), ("ShinR", 4, 0, 0), ("FootR", -35, 0, 0),
            ("UpperArmR", -10, 0, 55), ("ForearmR", -80, 0, 0),
            ("UpperArmL", -30, 0, -35))
        .Shift(0, 0.06f, 0.08f);

    /// <summary>
    /// Foot pitches offset the folded legs: left -60 + 95 - 30 = 5 degrees, right -40 + 95 - 40 =
    /// 15, so both soles stay near level. Positive upper-arm pitch swings the arms behind the body.
    /// </summary>
    public static readonly Pose JumpLoad = Guard.With(
            ("Spine", 22, 0, 0),
            ("ThighL", -60, 0, -5), ("ShinL", 95, 0, 0), ("FootL", -30, 0, 0),
            ("ThighR", -40, 0, 5), ("ShinR", 95, 0, 0), ("FootR", -40, 0, 0),
            ("UpperArmL", 20, 0, -20), ("UpperArmR", 20, 0, 20), ("ForearmL", -40, 0, 0), ("ForearmR", -40, 0, 0))
        .Shift(0, -0.3f, 0);

    /// <summary>Airborne flying kick: right leg out, the left folded back under the hips, clear of the body struck.</summary>
    public static readonly Pose FlyingKick = Guard.With(
            ("Spine", -18, 0, 0),
            ("ThighR", -100, 0, 0), ("ShinR", 2, 0, 0), ("FootR", -20, 0, 0),
            ("ThighL", 15, 0, 0), ("ShinL", 110, 0, 0),
            ("UpperArmL", -60, 0, -70), ("UpperArmR", 10, 0, 60))
        .Shift(0, 0.55f, 0.3f);

    /// <summary>
    /// The neck's -25 takes back most of the 40 degrees the spine and chest tip forward, which
    /// keeps the face toward the opponent. The chest repeats Guard's -12 yaw because a listed joint
    /// loses its old rotation on all three axes.
    /// </summary>
    public static readonly Pose Duck = Guard.With(
            ("Spine", 30, 0, 0), ("Chest", 10, -12, 0), ("Neck", -25, 0, 0),
            ("UpperArmL", -70, 0, -8), ("ForearmL", -120, 0, 0),
            ("UpperArmR", -66, 0, 8), ("ForearmR", -122, 0, 0),
            ("ThighL", -80, 0, -8), ("ShinL", 110, 0, 0), ("FootL", -30, 0, 0),
            ("ThighR", -30, 0, 8), ("ShinR", 115, 0, 0), ("FootR", -70, 0, 0))
        .Shift(0, -0.4f, -0.05f);

    /// <summary>
    /// Negative pitches on spine, chest and neck add up to about 56 degrees of backward bend, and
    /// negative z carries the hips away from the opponent. The legs remain Guard's.
    /// </summary>
    public static readonly Pose Struck = Guard.With(
            ("Spine", -18, 8, 0), ("Chest", -8, 0, 0), ("Neck", -30, 12, 0),
            ("UpperArmL", -20, 0, -25), ("ForearmL", -80, 0, 0),
            ("UpperArmR", -15, 0, 30), ("ForearmR", -70, 0, 0))
        .Shift(0, -0.04f, -0.14f);

    /// <summary>
    /// Keeps Struck's chest, but zeroes the spine and neck yaw by relisting those joints. The hips
    /// end 0.35 back from rest, not 0.35 beyond Struck's 0.14.
    /// </summary>
    public static readonly Pose Stagger = Struck.With(
            ("Spine", -28, 0, 0), ("Neck", -35, 0, 0),
            ("UpperArmL", 10, 0, -45), ("UpperArmR", 10, 0, 45), ("ForearmL", -30, 0, 0), ("ForearmR", -30, 0, 0),
            ("ThighL", -30, 0, -5), ("ShinL", 30, 0, 0), ("ThighR", 20, 0, 5), ("ShinR", 35, 0, 0))
        .Shift(0, -0.12f, -0.35f);

    /// <summary>Flat on the back, arms flung out.</summary>
    public static readonly Pose Floored = Pose.Rest.With(
            ("Hips", -88, 0, 0), ("Neck", 10, 0, 0), ("Head", 0, 25, 0),
            ("UpperArmL", -10, 0, -80), ("ForearmL", -20, 0, 0),
            ("UpperArmR", -20, 0, 75), ("ForearmR", -35, 0, 0),
            ("ThighL", -12, 0, -10), ("ShinL", 15, 0, 0), ("ThighR", -30, 0, 8), ("ShinR", 50, 0, 0))
        .Shift(0, -0.8f, -0.75f);

    /// <summary>
    /// Without a Shift the hips keep Guard's 0.05 drop, which belongs with the bent legs also kept
    /// from Guard.
    /// </summary>
    public static readonly Pose Flex = Guard.With(
            ("Spine", -6, 0, 0),
            ("UpperArmR", -175, 0, 10), ("ForearmR", -20, 0, 0),
            ("UpperArmL", -30, 0, -55), ("ForearmL", -120, 0, 0));

    /// <summary>
    /// Starts from Rest, so the shins, feet and hips offset are zero and the fighter stands at full
    /// height, without Guard's crouch.
    /// </summary>
    public static readonly Pose Victory = Pose.Rest.With(
            ("Spine", -8, 0, 0), ("Neck", -15, 0, 0),
            ("UpperArmL", -170, 0, -22), ("ForearmL", -15, 0, 0),
            ("UpperArmR", -170, 0, 22), ("ForearmR", -15, 0, 0),
            ("ThighL", -4, 0, -6), ("ThighR", 4, 0, 6));

    /// <summary>
    /// The thighs repeat Victory's 6-degree roll, since listing a joint without it would close the
    /// stance.
    /// </summary>
    public static readonly Pose VictoryHop = Victory.With(("ShinL", 30, 0, 0), ("ShinR", 30, 0, 0), ("ThighL", -25, 0, -6), ("ThighR", -20, 0, 6)).Shift(0, 0.18f, 0);
}
