using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// One opponent. Only the one the opponent manager selects closes in and fights; the others wait at their
/// distance on their side. The spawn record fills its settings right after creating it.
/// </summary>
public partial class EnemyCharacter : Component
{
    public const float StartHealth = 100f;
    /// <summary>Yaw of an opponent facing the player from the left, and from the right.</summary>
    public const float FacingFromLeft = 90f;
    public const float FacingFromRight = 270f;
    /// <summary>Attack numbers are drawn from [first, end): bare-handed 0–2, armed 4–5.</summary>
    public const int BareAttacksFirst = 0;
    public const int BareAttacksEnd = 3;
    public const int ArmedAttacksFirst = 4;
    public const int ArmedAttacksEnd = 6;
    /// <summary>Weapon shapes drawn from [0, this).</summary>
    public const int WeaponChoices = 4;
    /// <summary>Where opponents wait while the tutorial is unfinished: close by, to be struck in training.</summary>
    public const float TutorialWaitingDistance = 4f;
    public const string RunParameter = "Run";
    public const string BackRunParameter = "BackRun";

    public Transform? player;
    public Animator? _self;
    public float healthVal = StartHealth;
    public Vector3 target;
    public bool gotHit;
    public bool dead;
    public float minDistancePlayer = 1.05f;
    public float waitTime;
    public float canMoveBackFor;
    public float strength;
    public float currentTime;
    public BoxCollider? handcollider1;
    public BoxCollider? handCollider2;
    public HitReaction _hitReact;
    public float speed = 2.2f;
    public bool fromLeft;
    public float reachedDistance;
    public float y;
    public float z;
    public float currentMoveBack;
    public float waitTimeForEscape;
    public enemycharacterState _state;
    public bool canHitNow;
    public bool weaponIsThere;
    public MeshRenderer? weapon;
    public enemyType _type;
    public int selectedTextureType;
    public SceneObject? mainMesh;
    public SceneObject? extraMesh;
    public float distance;
    public Material? mat;
    public int selectedWeapon;
    private FaceExpression? _face;

    private float Now => World.Time.Time;

    protected override void OnEnable() => currentMoveBack = 0f;

    protected override void Start()
    {
        if (TutorialFlag.Pending) distance = TutorialWaitingDistance;
        var manager = EnemyManager._instance;
        weapon?.SceneObject.SetActive(weaponIsThere);
        if (weaponIsThere) selectedWeapon = World.Random.Range(0, WeaponChoices);
        healthVal = StartHealth;
        _self = GetComponentInChildren<Animator>();
        _face = GetComponentInChildren<FaceExpression>();
        mat = mainMesh?.GetComponent<MeshRenderer>()?.Material;
        if (weapon != null && manager != null && OpponentBasics.IsIndexOf(this, manager.weaponMeshes, selectedWeapon, "weapon"))
        {
            weapon.Shape = MeshShape.Custom;
            weapon.Custom = manager.weaponMeshes[selectedWeapon];
        }
        OpponentBasics.Dress(this, manager, _type, selectedTextureType, mat, extraMesh);

        player ??= CharacterControl._instance?.Transform;
        if (player != null)
        {
            fromLeft = OpponentBasics.FaceThePlayer(Transform, player);
            y = Transform.Position.Y;
            z = Transform.Position.Z;
            target = new Vector3(TowardMySide(minDistancePlayer), y, z);
        }
        if (manager != null && !manager._enemies.Contains(this)) manager._enemies.Add(this);
        OpponentBasics.ReadyAnAttack(World, _self, weaponIsThere);
    }

    /// <summary>Whether a kind's extra clothing stays on with the given skin.</summary>
    public static bool WearsExtraMesh(enemyType type, int skin) => type switch
    {
        enemyType._enemy2 => skin is not (1 or 2),
        enemyType._enemy3 => skin != 2,
        enemyType._enemy4 or enemyType._enemy5 => skin != 1,
        _ => true,
    };

    public void SetColliders(bool on)
    {
        if (handcollider1 != null) handcollider1.Enabled = on;
        if (handCollider2 != null) handCollider2.Enabled = on;
    }

    /// <summary>The player's x moved the given distance toward this opponent's side.</summary>
    private float TowardMySide(float by) => OpponentBasics.TowardSide(Transform, player, fromLeft, by);
}
