using System.Numerics;

namespace KnockoutAlley.Flow;

/// <summary>
/// A training opponent: it walks up to the player, stands and takes blows, and never strikes back. Its
/// dress, facing, place beside the player and walk are the regular opponent's (<see cref="OpponentBasics"/>,
/// <see cref="OpponentWalk"/>).
/// </summary>
public sealed class TutoEnemyCharacter : Component
{
    public const float RemoveAfter = EnemyCharacter.FadeAfter;
    public const float RemoveAfterFlyingKick = EnemyCharacter.FadeAfterFlyingKick;

    public Transform? player;
    public Animator? _self;
    public float healthVal = EnemyCharacter.StartHealth;
    public Vector3 target;
    /// <summary>When set, the opponent holds its place.</summary>
    public bool gotHit;
    public bool dead;
    public float minDistancePlayer = OpponentFigure.FightingDistance;
    /// <summary>Where it stands from the player along x.</summary>
    public float distance = OpponentFigure.FightingDistance;
    public float speed = OpponentFigure.WalkingSpeed;
    public float currentTime;
    public bool fromLeft;
    public enemycharacterState _state;
    public bool weaponIsThere;
    public MeshRenderer? weapon;
    public enemyType _type;
    public int selectedTextureType;
    public SceneObject? mainMesh;
    public SceneObject? extraMesh;

    private OpponentWalk _walk;
    private FaceExpression? _face;

    protected override void Start()
    {
        weapon?.SceneObject.SetActive(weaponIsThere);
        healthVal = EnemyCharacter.StartHealth;
        _self = GetComponentInChildren<Animator>();
        _face = GetComponentInChildren<FaceExpression>();
        OpponentBasics.Dress(this, EnemyManager._instance, _type, selectedTextureType, mainMesh?.GetComponent<MeshRenderer>()?.Material, extraMesh);
        player ??= CharacterControl._instance?.Transform;
        if (player != null)
        {
            var position = Transform.Position;
            fromLeft = OpponentBasics.FaceThePlayer(Transform, player);
            target = new Vector3(TowardMySide(minDistancePlayer), position.Y, position.Z);
        }
        OpponentBasics.ReadyAnAttack(World, _self, weaponIsThere);
    }

    protected override void Update()
    {
        if (player == null) return;
        if (!dead) _walk.Step(Transform, target, speed, fromLeft, _self, ref _state, ref currentTime);
        if (!gotHit && !dead) target.X = TowardMySide(distance);
    }

    /// <summary>Takes a blow: a reaction while it stands, else the fall, and it is removed a little later.</summary>
    public void GotHit(int kick, float damage)
    {
        // Both fists can land in one tick: a fallen opponent does not fall twice.
        if (healthVal <= 0f) return;
        healthVal -= damage;
        var fighter = CharacterControl._instance;
        if (healthVal > 0f)
        {
            _face?.Hurt();
            _self?.SetInteger("SelectedReactNumber", (int)EnemyCharacter.ReactionTo(kick));
            _self?.SetTrigger("React");
            if (fighter != null) fighter.selectedEnemyHealth = healthVal;
            target.X = TowardMySide(minDistancePlayer);
            return;
        }

        _face?.KnockOut();
        _self?.SetInteger("SelectedDeadNumber", EnemyCharacter.DeathTo(kick));
        _self?.SetTrigger("Dead");
        _walk.Running = false;
        _self?.SetBool(EnemyCharacter.RunParameter, false);
        dead = true;
        if (fighter != null) fighter.selectedEnemyHealth = 0f;
        var body = SceneObject.GetComponent<BoxCollider>();
        if (body != null) body.Enabled = false;
        World.Destroy(SceneObject, kick == (int)kicks.ToCenterPoint ? RemoveAfterFlyingKick : RemoveAfter);
        target.X = TowardMySide(minDistancePlayer + EnemyCharacter.KnockedOutStandOff);
    }

    /// <summary>A training opponent never lands a blow.</summary>
    public void GiveHit()
    {
    }

    /// <summary>Its fists stay off: it never attacks.</summary>
    public void SetColliders(bool on)
    {
    }

    private float TowardMySide(float by) => OpponentBasics.TowardSide(Transform, player, fromLeft, by);
}
