using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// The player's fighter: turns gestures into moves, switches the fist and foot volumes on, steps toward
/// the side it attacks, decides when a blow becomes a slow-motion finisher, takes the opponents' blows and
/// picks the opponent in front of it.
/// </summary>
public sealed partial class CharacterControl : Component
{
    public const float StartLockSeconds = 3f;
    /// <summary>While the tutorial is unfinished blows may land this much later than the opening lock ends.</summary>
    public const float TutorialHitDelay = 1f;
    /// <summary>Damage added per level of strength (gloves plus half the power).</summary>
    public const float DamagePerStrength = 4f;
    public const float FullHealth = 100f;
    /// <summary>A blow that leaves this much health or less opens the continue offer instead of a reaction.</summary>
    public const float ContinueOfferHealth = 15f;
    public const float SlowMotionScale = 0.5f;
    public const float TimeScaleSmoothing = 2f;
    /// <summary>How far back a punch pushes the camera; it eases back by itself.</summary>
    public const float PunchCameraBump = 0.5f;

    public static CharacterControl? _instance;

    public Animator? _self;
    public bool takenSwipe;
    public Vector3 val;
    public float swipeTimeVal;
    public float enemyDistance;
    public bool isMineControl;
    public float selectedEnemyHealth;
    public SceneObject? handCollider1;
    public SceneObject? handCollider2;
    public SceneObject? legCollider1;
    public SceneObject? legCollider2;
    public float speed = 2f;
    public float damage = 10f;
    public Vector3 target;
    public Transform? lineCastTarget;
    public playercharacterState _state;
    public kicks selectedKick;
    public float waitTimetoHit;
    public bool somethingisThere;
    public bool canHit;
    public float playerhealthVal;
    public float tVelocity;
    public bool upAlso;
    public bool showIntro;
    /// <summary>Attacking moves begun so far; a two-player match lets each land at most once.</summary>
    public int movesMade;
    private FaceExpression? _face;

    private float Now => World.Time.Time;

    protected override void OnEnable()
    {
        _instance ??= this;
        StaticVariables.forMobile = true;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        SetColliders(false, false);
        _self = GetComponentInChildren<Animator>();
        _face = GetComponentInChildren<FaceExpression>();
        playerhealthVal = FullHealth;
        Invoke(nameof(StrengthStep), StartLockSeconds);
        takenSwipe = true;
        swipeTimeVal = Now + StartLockSeconds;
        if (showIntro) _self?.SetTrigger("ShowIntro");
    }

    /// <summary>Three seconds in: blows may land, and the equipment's strength is added to the damage.</summary>
    private void StrengthStep()
    {
        if (!TutorialFlag.Pending) canHit = true;
        else Invoke(nameof(AllowHits), TutorialHitDelay);
        if (GameManager._instance != null) damage += DamagePerStrength * GameManager._instance.currentStrength;
    }

    private void AllowHits() => canHit = true;

    protected override void Update()
    {
        if (_state == playercharacterState.dead) return;

        EaseTimeScale();
        if (Now > swipeTimeVal) takenSwipe = false;
        PickOpponentInFront();
        Transform.Position = Rotations.MoveTowards(Transform.Position, target, speed * World.Time.DeltaTime);
    }

    /// <summary>Holds time still under the pause, quit, story and continue panels; otherwise eases slow motion back to 1.</summary>
    private void EaseTimeScale()
    {
        var clock = World.Time;
        if (FightIsHeld)
        {
            clock.TimeScale = 0f;
            return;
        }
        clock.TimeScale = GameMath.SmoothDamp(clock.TimeScale, 1f, ref tVelocity, TimeScaleSmoothing, clock.DeltaTime);
    }

    /// <summary>A panel over the fight holds it: time stands still and gestures reach nobody.</summary>
    private static bool FightIsHeld => GameManager._instance?._uiManager is { HoldsTime: true };

    private void PickOpponentInFront()
    {
        if (lineCastTarget == null) return;
        if (!World.Physics.Linecast(Transform.Position, lineCastTarget.Position, out var hit))
        {
            somethingisThere = false;
            return;
        }
        if (StaticVariables.multiPlayerGame)
        {
            // The other fighter in front stops the steps; the fighter's own fists and feet do not.
            somethingisThere = hit.SceneObject.Transform.Root != Transform;
            return;
        }
        var manager = EnemyManager._instance;
        if (manager == null || hit.SceneObject.Tag != FightNames.EnemyTag) return;
        var opponent = hit.SceneObject.GetComponent<EnemyCharacter>();
        if (opponent != null && opponent != manager.selectedEnemy) manager.selectedEnemy = opponent;
    }

    /// <summary>
    /// Takes an opponent's blow; the jacket divides it. Near the end the continue offer opens. Health stops
    /// at 0: two fists landing together must not leave the fighter below nothing.
    /// </summary>
    public void GotHit(int hitDamage)
    {
        if (_state == playercharacterState.dead) return;
        var level = GameManager._instance;
        int shield = level?.currentShield ?? 0;
        if (shield != 0) hitDamage /= shield;
        playerhealthVal = MathF.Max(0f, playerhealthVal - hitDamage);
        _face?.Hurt();
        if (level?._uiManager?.playerHealth is { } bar) bar.FillAmount = playerhealthVal / FullHealth;
        if (playerhealthVal <= ContinueOfferHealth * PlayerSettings.Difficulty.ContinueOffer)
        {
            level?.Levelfaildvideo();
            return;
        }
        _self?.SetTrigger("React");
    }

    public void Dead()
    {
        AudioManager.PlayOnCamera(AudioManager._instance?.heroDie);
        _state = playercharacterState.dead;
        _self?.SetTrigger("Dead");
        _face?.KnockOut();
    }

    public void SetColliders(bool hands, bool legs)
    {
        handCollider1?.SetActive(hands);
        handCollider2?.SetActive(hands);
        legCollider1?.SetActive(legs);
        legCollider2?.SetActive(legs);
    }

    public void MovePlayer(float step)
    {
        if (!somethingisThere) target.X += step;
    }

    public void OnPunch()
    {
        if (StaticVariables.multiPlayerGame) return;
        if (CameraEffect._instance != null) CameraEffect._instance.camDistanceVal += PunchCameraBump;
    }

    /// <summary>The guard is down: opponents' blows land again.</summary>
    public void DropGuard()
    {
        Tag = ForAnimationEvent.PlayerTag;
        StartCollider();
    }

    public void StopCollider() => SetBodyCollider(false);

    public void StartCollider() => SetBodyCollider(true);

    private void SetBodyCollider(bool on)
    {
        var body = SceneObject.GetComponent<Collider>();
        if (body != null) body.Enabled = on;
    }

    public void SetControlValue(bool mine) => isMineControl = mine;

    public void GotHitMultiPlayer(bool fromServer) => UIManagerMultiPlayer._instance?.SetHealth(fromServer);

    /// <summary>A landed blow that takes <paramref name="sliderLoss"/> of the struck fighter's slider, by the move that landed it.</summary>
    public void GotHitMultiPlayer(bool fromServer, float sliderLoss) => UIManagerMultiPlayer._instance?.SetHealth(fromServer, sliderLoss);
}
