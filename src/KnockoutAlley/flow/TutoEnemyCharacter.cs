using System.Numerics;

namespace KnockoutAlley.Flow;

/// <summary>
/// A training opponent: it walks up to the player, stands and takes blows, and never strikes back. It is
/// dressed like the regular opponent of its kind and skin.
/// </summary>
public sealed class TutoEnemyCharacter : Component
{
    public const float ArrivedWithin = 0.5f;
    public const float RemoveAfter = 2f;
    public const float RemoveAfterFlyingKick = 4f;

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

    private bool _running;
    private bool _backRunning;

    protected override void Start()
    {
        weapon?.SceneObject.SetActive(weaponIsThere);
        healthVal = EnemyCharacter.StartHealth;
        _self = GetComponentInChildren<Animator>();
        Dress(EnemyManager._instance);
        player ??= CharacterControl._instance?.Transform;
        if (player != null)
        {
            var position = Transform.Position;
            fromLeft = position.X < player.Position.X;
            Transform.Rotation = Rotations.Euler(0f, fromLeft ? 90f : 270f, 0f);
            target = new Vector3(TowardMySide(minDistancePlayer), position.Y, position.Z);
        }
        _self?.SetInteger(FightNames.SelectedkickNumber, weaponIsThere ? World.Random.Range(4, 6) : World.Random.Range(0, 3));
    }

    protected override void Update()
    {
        if (player == null) return;
        Move();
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
            _self?.SetInteger("SelectedReactNumber", (int)EnemyCharacter.ReactionTo(kick));
            _self?.SetTrigger("React");
            if (fighter != null) fighter.selectedEnemyHealth = healthVal;
            target.X = TowardMySide(minDistancePlayer);
            return;
        }

        _self?.SetInteger("SelectedDeadNumber", EnemyCharacter.DeathTo(kick));
        _self?.SetTrigger("Dead");
        _running = false;
        _self?.SetBool(EnemyCharacter.RunParameter, false);
        dead = true;
        if (fighter != null) fighter.selectedEnemyHealth = 0f;
        var body = SceneObject.GetComponent<BoxCollider>();
        if (body != null) body.Enabled = false;
        World.Destroy(SceneObject, kick == (int)kicks.ToCenterPoint ? RemoveAfterFlyingKick : RemoveAfter);
        target.X = TowardMySide(minDistancePlayer + 0.8f);
    }

    /// <summary>A training opponent never lands a blow.</summary>
    public void GiveHit()
    {
    }

    /// <summary>Its fists stay off: it never attacks.</summary>
    public void SetColliders(bool on)
    {
    }

    private void Move()
    {
        if (dead) return;
        var position = Transform.Position;
        if (Vector3.Distance(position, target) > ArrivedWithin)
        {
            bool towardPlayer = fromLeft ? target.X > position.X : target.X < position.X;
            if (towardPlayer ? !_running : !_backRunning)
            {
                _state = enemycharacterState.run;
                SetWalk(towardPlayer);
            }
        }
        else if (_running || _backRunning)
        {
            _state = enemycharacterState.idle;
            currentTime = World.Time.Time;
            SetWalk(null);
        }
        Transform.Position = Rotations.MoveTowards(position, target, speed * World.Time.DeltaTime);
    }

    /// <summary>One walking clip at a time, so the one shown follows the latest heading; null stops.</summary>
    private void SetWalk(bool? towardPlayer)
    {
        _running = towardPlayer == true;
        _backRunning = towardPlayer == false;
        _self?.SetBool(EnemyCharacter.RunParameter, _running);
        _self?.SetBool(EnemyCharacter.BackRunParameter, _backRunning);
    }

    /// <summary>The regular opponent's skin of its kind, the heavy one's shirt, and the clothing the skin leaves out.</summary>
    private void Dress(EnemyManager? manager)
    {
        int skin = selectedTextureType;
        if (manager != null)
        {
            var bodies = manager.BodySkinsOf(_type);
            var body = mainMesh?.GetComponent<MeshRenderer>();
            if (body != null && (uint)skin < (uint)bodies.Length) body.Material.Texture = bodies[skin];
            var shirt = extraMesh?.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            if (_type == enemyType._enemy5 && shirt != null && (uint)skin < (uint)manager._enemy5Shirts.Length)
                shirt.Material.Texture = manager._enemy5Shirts[skin];
        }
        if (!EnemyCharacter.WearsExtraMesh(_type, skin)) extraMesh?.SetActive(false);
    }

    /// <summary>The player's x moved the given distance toward this opponent's side.</summary>
    private float TowardMySide(float by)
    {
        float playerX = player?.Position.X ?? Transform.Position.X;
        return fromLeft ? playerX - by : playerX + by;
    }
}
