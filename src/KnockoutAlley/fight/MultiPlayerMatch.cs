using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// Runs a two-player match, best of three rounds: the fighters' two-player branches are on while it is
/// live, the sliders show the health it keeps, a round is won at zero health and the result page offers a
/// rematch. On one machine both fighters are driven from this device; online, one of them is this device's
/// and the other follows the other device's inputs (see <see cref="OnlineFighters"/>).
/// </summary>
public sealed class MultiPlayerMatch : Component
{
    public const float IntroSeconds = 1.5f;
    public const float FightCaptionSeconds = 0.8f;
    public const float RoundOverSeconds = 3f;
    // As many sparks of a kind as the two fighters' blows keep alive at once.
    private const int SparksReadyAtStart = 4;

    public static MultiPlayerMatch? _instance;

    public CharacterControl? hostFighter;
    public CharacterControl? guestFighter;
    /// <summary>Between the two fighters, for the camera to follow.</summary>
    public Transform? centre;
    public Template? hitSpark;
    public Template? blockSpark;
    public MatchHud? hud;

    public MatchPhase phase;
    public float phaseEnds;
    public MatchScore score = MatchScore.Begin();
    // The score's figures, where the state snapshot shows them.
    public int round;
    public int hostRounds;
    public int guestRounds;
    public MatchSide winner;
    /// <summary>The last move of each fighter that landed (or met a guard): a move counts once.</summary>
    public int hostLanded;
    public int guestLanded;
    public Vector3 hostStart;
    public Vector3 guestStart;

    /// <summary>The match stands still (see <see cref="LostPadPause"/>): no phase moves on, no move or blow counts.</summary>
    public bool paused;

    private float Now => World.Time.Time;

    public bool Fighting => phase == MatchPhase.fighting && !paused;

    /// <summary>A round is announced, fought or just won: a pad's B is a punch then, never the Back key.</summary>
    public bool InRound => !paused && phase is MatchPhase.roundIntro or MatchPhase.fighting or MatchPhase.roundOver;

    protected override void OnEnable()
    {
        _instance ??= this;
        StaticVariables.multiPlayerGame = true;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
        StaticVariables.multiPlayerGame = false;
    }

    protected override void Start()
    {
        var online = VersusSetup.online;
        hostFighter?.SetControlValue(online == null || online.Role == OnlineRole.Host);
        guestFighter?.SetControlValue(online == null || online.Role == OnlineRole.Join);
        if (hostFighter != null) hostStart = hostFighter.Transform.Position;
        if (guestFighter != null) guestStart = guestFighter.Transform.Position;
        var audio = AudioManager._instance;
        audio?.ChangeSound(audio.playArea);
        // The sparks of the first blows are made now, not in the middle of a round.
        foreach (var spark in (ReadOnlySpan<Template?>)[hitSpark, blockSpark])
            if (spark != null) World.Pools.Prewarm(spark, SparksReadyAtStart);
        if (online != null) AwaitOtherDevice();
        else if (hud?.lobby != null) EnterLobby();
        else BeginMatch();
    }

    protected override void OnApplicationQuit() => OnlineMatchDriver.Active?.Dispose();

    /// <summary>Ticks played again after a rollback have had their keys read already.</summary>
    private static bool Replaying => OnlineMatchDriver.Active?.Session?.Resimulating == true;

    protected override void Update()
    {
        FollowFighters();
        if (!Replaying && World.Input.BackPressed && (phase != MatchPhase.lobby || VersusSetup.online != null))
        {
            World.Input.AnswerBack();
            Buttons.myScript?.OnMenuClick();
            return;
        }
        if (paused) return;
        switch (phase)
        {
            case MatchPhase.roundIntro when Now >= phaseEnds:
                phase = MatchPhase.fighting;
                phaseEnds = Now + FightCaptionSeconds;
                hud?.Caption("FIGHT!");
                break;
            case MatchPhase.fighting when Now >= phaseEnds:
                hud?.Caption("");
                break;
            case MatchPhase.roundOver when Now >= phaseEnds:
                if (score.MatchOver) ShowResult();
                else NextRound();
                break;
            // Online, a rematch is an input of the match, so both devices start it on the same tick.
            case MatchPhase.result when VersusSetup.online == null && (World.Input.GetKeyDown(Key.Enter) || World.Input.GetKeyDown(Key.Space)):
                Rematch();
                break;
        }
    }

    private void FollowFighters()
    {
        if (centre == null || hostFighter == null || guestFighter == null) return;
        centre.Position = (hostFighter.Transform.Position + guestFighter.Transform.Position) * 0.5f;
    }

    private void EnterLobby()
    {
        phase = MatchPhase.lobby;
        Hold(hostFighter, float.MaxValue);
        Hold(guestFighter, float.MaxValue);
        hud?.ShowLobby(true);
    }

    /// <summary>Online: both fighters stand still until the other device is there and the match begins.</summary>
    private void AwaitOtherDevice()
    {
        phase = MatchPhase.lobby;
        Hold(hostFighter, float.MaxValue);
        Hold(guestFighter, float.MaxValue);
        hud?.ShowLobby(false);
        hud?.Caption("WAITING FOR THE OTHER PLAYER");
    }

    /// <summary>
    /// An online match ended from its network: the fighters stop and the message says why. A match already
    /// decided keeps its result page under the message.
    /// </summary>
    public void StopOnline(string message)
    {
        hud?.Caption(message);
        if (phase == MatchPhase.result) return;
        phase = MatchPhase.stopped;
        Hold(hostFighter, float.MaxValue);
        Hold(guestFighter, float.MaxValue);
        hud?.ShowResult(false, MatchSide.None, 0, 0);
    }

    /// <summary>The lobby's fight button: round 1 with the chosen devices.</summary>
    public void BeginMatch()
    {
        hud?.ShowLobby(false);
        score = MatchScore.Begin();
        StartRound();
    }

    public void Rematch()
    {
        if (phase != MatchPhase.result) return;
        hud?.ShowResult(false, MatchSide.None, 0, 0);
        BeginMatch();
    }

    private void NextRound()
    {
        score.NextRound();
        StartRound();
    }

    private void StartRound()
    {
        Reset(hostFighter, hostStart, CharacterControl.FacingRight);
        Reset(guestFighter, guestStart, CharacterControl.FacingLeft);
        hostLanded = hostFighter?.movesMade ?? 0;
        guestLanded = guestFighter?.movesMade ?? 0;
        phase = MatchPhase.roundIntro;
        phaseEnds = Now + IntroSeconds;
        Refresh();
        hud?.Caption("ROUND " + score.round);
    }

    /// <summary>A fighter back at its corner, standing, at full health, its gestures held until the round starts.</summary>
    private void Reset(CharacterControl? fighter, Vector3 start, float yaw)
    {
        if (fighter == null) return;
        fighter.Transform.Position = fighter.target = start;
        fighter.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        fighter._state = playercharacterState.playing;
        fighter.playerhealthVal = CharacterControl.FullHealth;
        fighter.SetColliders(false, false);
        fighter.DropGuard();
        fighter.upAlso = false;
        fighter._self?.Play(Scenes.Figures.PlayerAnimator.IdleState);
        Hold(fighter, IntroSeconds);
    }

    private void Hold(CharacterControl? fighter, float seconds)
    {
        if (fighter == null) return;
        fighter.takenSwipe = true;
        fighter.swipeTimeVal = seconds == float.MaxValue ? float.MaxValue : Now + seconds;
    }

    /// <summary>
    /// Whether a contact of <paramref name="attacker"/>'s limb with <paramref name="struck"/>'s body is a
    /// blow: a round is being fought, the attacker's move is under way and has not landed yet, and the struck
    /// fighter's guard is down. A guard that takes the move only sparks.
    /// </summary>
    public bool TakeBlow(CharacterControl attacker, CharacterControl struck, Vector3 at)
    {
        if (!Fighting || !attacker.takenSwipe || attacker._state == playercharacterState.dead) return false;
        bool host = attacker == hostFighter;
        ref int landed = ref host ? ref hostLanded : ref guestLanded;
        if (landed == attacker.movesMade) return false;
        landed = attacker.movesMade;
        bool blocked = struck.Tag == ForAnimationEvent.BlockTag;
        var spark = blocked ? blockSpark : hitSpark;
        if (spark != null) World.Pools.Spawn(spark, at, Quaternion.Identity);
        return !blocked;
    }

    /// <summary>A blow took <paramref name="loss"/> health from the struck fighter; at zero the round is won.</summary>
    public void Land(MatchSide struck, float loss)
    {
        if (!Fighting) return;
        bool won = score.Land(struck, loss);
        Refresh();
        var fighter = struck == MatchSide.Host ? hostFighter : guestFighter;
        if (!won)
        {
            fighter?._self?.SetTrigger("React");
            return;
        }
        fighter?.Dead();
        var other = struck == MatchSide.Host ? guestFighter : hostFighter;
        other?._self?.SetTrigger("OnLevelComplete");
        Hold(other, RoundOverSeconds);
        phase = MatchPhase.roundOver;
        phaseEnds = Now + RoundOverSeconds;
        hud?.Caption(PlayerName(struck == MatchSide.Host ? MatchSide.Guest : MatchSide.Host) + " WINS THE ROUND");
    }

    private void ShowResult()
    {
        phase = MatchPhase.result;
        Refresh();
        hud?.Caption("");
        hud?.ShowResult(true, score.Winner, score.hostRounds, score.guestRounds);
    }

    public static string PlayerName(MatchSide side) => side == MatchSide.Host ? "PLAYER 1" : "PLAYER 2";

    private void Refresh()
    {
        round = score.round;
        hostRounds = score.hostRounds;
        guestRounds = score.guestRounds;
        winner = score.Winner;
        UIManagerMultiPlayer._instance?.ShowHealth(score.hostHealth, score.guestHealth);
        hud?.ShowRounds(score.hostRounds, score.guestRounds);
    }
}
