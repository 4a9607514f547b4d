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
        mat = mainMesh?.GetComponent<MeshRenderer>()?.Material;
        if (weapon != null && manager != null && IsIndexOf(manager.weaponMeshes, selectedWeapon, "weapon"))
        {
            weapon.Shape = MeshShape.Custom;
            weapon.Custom = manager.weaponMeshes[selectedWeapon];
        }
        Dress(manager);

        player ??= CharacterControl._instance?.Transform;
        if (player != null)
        {
            fromLeft = Transform.Position.X < player.Position.X;
            Transform.Rotation = Rotations.Euler(0f, fromLeft ? FacingFromLeft : FacingFromRight, 0f);
            y = Transform.Position.Y;
            z = Transform.Position.Z;
            target = new Vector3(TowardMySide(minDistancePlayer), y, z);
        }
        if (manager != null && !manager._enemies.Contains(this)) manager._enemies.Add(this);
        _self?.SetInteger(FightNames.SelectedkickNumber, weaponIsThere
            ? World.Random.Range(ArmedAttacksFirst, ArmedAttacksEnd)
            : World.Random.Range(BareAttacksFirst, BareAttacksEnd));
    }

    /// <summary>Whether a kind's extra clothing stays on with the given skin.</summary>
    public static bool WearsExtraMesh(enemyType type, int skin) => type switch
    {
        enemyType._enemy2 => skin is not (1 or 2),
        enemyType._enemy3 => skin != 2,
        enemyType._enemy4 or enemyType._enemy5 => skin != 1,
        _ => true,
    };

    /// <summary>The body skin of the kind, the heavy one's shirt, and the extra clothing the skin leaves out.</summary>
    private void Dress(EnemyManager? manager)
    {
        int skin = selectedTextureType;
        if (manager != null)
        {
            var bodies = manager.BodySkinsOf(_type);
            if (mat != null && IsIndexOf(bodies, skin, "skin")) mat.Texture = bodies[skin];
            var shirt = extraMesh?.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            if (_type == enemyType._enemy5 && shirt != null && IsIndexOf(manager._enemy5Shirts, skin, "shirt"))
                shirt.Material.Texture = manager._enemy5Shirts[skin];
        }
        if (!WearsExtraMesh(_type, skin)) extraMesh?.SetActive(false);
    }

    public void SetColliders(bool on)
    {
        if (handcollider1 != null) handcollider1.Enabled = on;
        if (handCollider2 != null) handCollider2.Enabled = on;
    }

    /// <summary>The player's x moved the given distance toward this opponent's side.</summary>
    private float TowardMySide(float by)
    {
        float playerX = player?.Position.X ?? Transform.Position.X;
        return fromLeft ? playerX - by : playerX + by;
    }

    /// <summary>Whether the manager holds that entry; a number past its end is reported and left alone.</summary>
    private bool IsIndexOf<T>(T[] items, int index, string what)
    {
        if (index >= 0 && index < items.Length) return true;
        if (items.Length > 0) World.Log.Warning($"Opponent::::{Name} asks for {what} {index}, but there are {items.Length}; it keeps its own.");
        return false;
    }
}
