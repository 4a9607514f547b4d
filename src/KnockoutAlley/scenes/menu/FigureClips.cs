using static KnockoutAlley.Scenes.Figures.PlayerPoses;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The menu figures' own clips. The player waits on his perch, leaps down onto his spot, back-flips a kick
/// into the opponent who runs at him, and stands easy while the shop shows his outfit.
/// </summary>
public static class FigureClips
{
    /// <summary>When the leap leaves the perch.</summary>
    public const float TakeOff = 2.7f;
    /// <summary>How long the leap's flight onto the spot lasts: the move <see cref="MenuCharacter.Onjump"/> makes.</summary>
    public const float Flight = MenuCharacter.JumpSeconds;
    /// <summary>
    /// How long the flip-hit gathers itself before the fight's back flip starts: the opponent, still
    /// running, is knocked out 0.7 s after "Hit", just after the foot lands.
    /// </summary>
    public const float FlipLeadIn = 0.2f;
    /// <summary>When the flip-hit's foot meets the opponent's chest.</summary>
    public const float FlipContact = FlipLeadIn + 0.415f;

    /// <summary>Weight on the back foot, fists loose at the hips, looking out over the stage.</summary>
    private static readonly Pose Lookout = Pose.Rest.With(
            ("Spine", -4, 0, 0), ("Chest", 0, -8, 0), ("Neck", 8, 10, 0),
            ("UpperArmL", -8, 0, -14), ("ForearmL", -35, 0, 0),
            ("UpperArmR", -8, 0, 14), ("ForearmR", -35, 0, 0),
            ("ThighL", -10, 0, -8), ("ShinL", 8, 0, 0), ("ThighR", 6, 0, 6), ("ShinR", 4, 0, 0))
        .Shift(0, -0.02f, 0);

    private static readonly Pose LookoutBreath = Lookout.With(("Spine", -6, 0, 0), ("Neck", 4, 14, 0)).Shift(0, -0.01f, 0);

    /// <summary>Knees tucked high at the top of the leap, fists up.</summary>
    private static readonly Pose Tuck = JumpLoad.With(
            ("Spine", -6, 0, 0), ("UpperArmL", -60, 0, -20), ("ForearmL", -100, 0, 0),
            ("UpperArmR", -60, 0, 20), ("ForearmR", -100, 0, 0),
            ("ThighL", -80, 0, -5), ("ShinL", 110, 0, 0), ("ThighR", -70, 0, 5), ("ShinR", 110, 0, 0))
        .Shift(0, 0.7f, 0);

    /// <summary>Standing tall and easy, gloves low, chest to the camera: the shop shows what he wears.</summary>
    private static readonly Pose StandEasy = Pose.Rest.With(
            ("Spine", -3, 0, 0), ("Neck", -3, 0, 0),
            ("UpperArmL", -12, 0, -20), ("ForearmL", -55, 0, 0),
            ("UpperArmR", -12, 0, 20), ("ForearmR", -55, 0, 0),
            ("ThighL", -2, 0, -7), ("ThighR", 2, 0, 7));

    private static readonly Pose StandEasyBreath = StandEasy.With(("Spine", -5, 0, 0), ("UpperArmL", -10, 0, -22), ("UpperArmR", -10, 0, 22));

    public static readonly ClipSketch Perch = new ClipSketch("Perch", 2.4f, loop: true)
        .At(0f, Lookout).At(1.2f, LookoutBreath).At(2.4f, Lookout);

    /// <summary>The cinematic's start: a look round, a crouch, the leap (its event starts the flight) and the landing.</summary>
    public static readonly ClipSketch Jump = new ClipSketch("Jump", 3.7f)
        .At(0f, Lookout).At(1.2f, LookoutBreath).At(2.2f, Lookout).At(2.6f, JumpLoad)
        .At(2.95f, Tuck).At(TakeOff + Flight, JumpLoad.Shift(0, -0.2f, 0)).At(3.7f, Guard)
        .Calls(TakeOff, nameof(MenuCharacter.Onjump));

    public static readonly ClipSketch Idle = PlayerClips.Idle;

    /// <summary>The fight's back flip after a moment's gathering, calling for sparks where the kick lands.</summary>
    public static readonly ClipSketch FlipHit = Delayed(PlayerClips.BackFlip, "FlipHit", FlipLeadIn)
        .Calls(FlipContact, nameof(MenuCharacter.HitParticleOnFlipHit));

    public static readonly ClipSketch StandIdle = new ClipSketch("StandIdle", 3f, loop: true)
        .At(0f, StandEasy).At(1.5f, StandEasyBreath).At(3f, StandEasy);

    /// <summary>The opponent's clips: his guard while he waits and the run.</summary>
    public static readonly ClipSketch OpponentWait = OpponentClips.Idle;
    public static readonly ClipSketch OpponentRun = OpponentClips.Run;

    /// <summary>
    /// Knocked off his feet by the flip-hit and flat on his back a short way off: in slow motion the fall
    /// reads, and he lies close enough to the player for every page's view to hold them both.
    /// </summary>
    public static readonly ClipSketch OpponentDead = new ClipSketch("KnockedDown", 1.6f)
        .At(0f, Struck).At(0.2f, OpponentPoses.Launched.Shift(0, 0.25f, -0.45f)).At(0.5f, OpponentPoses.Launched.Shift(0, 0.1f, -0.95f))
        .At(0.8f, Floored.Shift(0, -0.8f, -1.3f)).At(1.6f, Floored.Shift(0, -0.8f, -1.3f));

    /// <summary>A clip that holds its first pose for a while, then plays the source's keys.</summary>
    private static ClipSketch Delayed(ClipSketch source, string name, float lead)
    {
        var copy = new ClipSketch(name, source.Length + lead, source.Loop).At(0f, source.Keys[0].Pose);
        foreach (var (time, pose) in source.Keys) copy.At(time + lead, pose);
        return copy;
    }
}
