using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// The opponent queue: who is still standing and which one is selected to fight. Knock-outs hand the
/// fight to a random survivor; when nobody is left the level is won.
/// </summary>
public sealed class EnemyManager : Component
{
    public const float FirstSelectionDelay = 3.5f;
    public const float TutorialFirstSelectionDelay = 1f;
    public const float CreatedSelectionDelay = 1f;
    /// <summary>Below this many opponents one that backs off keeps the fight.</summary>
    public const int HandOverCount = 3;

    public static EnemyManager? _instance;
    /// <summary>Spawn counter: opponents wait at 6 + this many units.</summary>
    public static float demoCount;

    public List<EnemyCharacter> _enemies = new();
    public EnemyCharacter? selectedEnemy;
    public MeshData[] weaponMeshes = [];
    public Texture2D[] _enemy1 = [];
    public Texture2D[] _enemy2 = [];
    public Texture2D[] _enemy3 = [];
    public Texture2D[] _enemy4 = [];
    public Texture2D[] _enemy5 = [];
    public Texture2D[] _enemy5Shirts = [];
    public Template[] _enemisPrefab = [];

    private static bool InTutorial => TutorialFlag.Pending;

    /// <summary>The body skins of one kind of opponent.</summary>
    public Texture2D[] BodySkinsOf(enemyType kind) => kind switch
    {
        enemyType._enemy1 => _enemy1,
        enemyType._enemy2 => _enemy2,
        enemyType._enemy3 => _enemy3,
        enemyType._enemy4 => _enemy4,
        _ => _enemy5,
    };

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        Invoke(nameof(FirstSelection), InTutorial ? TutorialFirstSelectionDelay : FirstSelectionDelay);
    }

    /// <summary>The level's first opponent: during training the first one on the right, else anyone.</summary>
    public void FirstSelection()
    {
        demoCount = 0f;
        if (_enemies.Count == 0) return;
        if (InTutorial)
        {
            foreach (var opponent in _enemies)
            {
                if (opponent.fromLeft) continue;
                Select(opponent);
                World.Log.Debug("EnemyCount : " + _enemies.Count);
                return;
            }
        }
        Select(_enemies[RandomIndex()]);
    }

    private void Select(EnemyCharacter opponent)
    {
        selectedEnemy = opponent;
        if (CharacterControl._instance != null) CharacterControl._instance.selectedEnemyHealth = opponent.healthVal;
        SetTargetCount();
    }

    /// <summary>
    /// After a knock-out: the next opponent, or the end of the level. The fighter keeps the knocked-out
    /// health of 0 until it first strikes the new one, so that blow is never a finisher.
    /// </summary>
    public void SetNext()
    {
        if (_enemies.Count == 0)
        {
            GameManager._instance?.OnlevelComplete();
            selectedEnemy = null;
        }
        else
        {
            selectedEnemy = _enemies[RandomIndex()];
        }
        SetTargetCount();
    }

    /// <summary>An opponent backed off: with more than three left another may take over.</summary>
    public void SetNextFromEnemy()
    {
        if (_enemies.Count > HandOverCount) selectedEnemy = _enemies[RandomIndex()];
    }

    /// <summary>
    /// Sets an opponent of a kind down beside the fighter, facing it and waiting where it stands, and
    /// selects anew a second later.
    /// </summary>
    public void CreateEnemy(int kind, bool fromRight)
    {
        var fighter = CharacterControl._instance;
        if (fighter == null || (uint)kind >= (uint)_enemisPrefab.Length)
        {
            World.Log.Warning($"No opponent of kind {kind} can be made: no fighter or no such template.");
            return;
        }
        int c = World.Random.Range(5, 7);
        var offset = new Vector3(c, -0.15f, 0f);
        if (!fromRight) offset = -new Vector3(c, 0.15f, 0f);
        var created = World.Instantiate(_enemisPrefab[kind], fighter.Transform.Position + offset, Quaternion.Identity);
        // Without a player to face and a place to wait the opponent would stand inside the fighter.
        var opponent = created.GetComponent<EnemyCharacter>();
        if (opponent != null)
        {
            opponent.player = fighter.Transform;
            opponent._type = (enemyType)kind;
            opponent.distance = c;
        }
        Invoke(nameof(FirstSelection), CreatedSelectionDelay);
    }

    /// <summary>The training's tap-left step: the first opponent on the left takes the fight, if there is one.</summary>
    public void SetNextTuto()
    {
        foreach (var opponent in _enemies)
        {
            if (!opponent.fromLeft) continue;
            Select(opponent);
            return;
        }
    }

    public void SetOneEnemytoHit()
    {
    }

    private int RandomIndex() => World.Random.Range(0, _enemies.Count);

    private void SetTargetCount()
    {
        if (GameManager._instance != null) GameManager._instance.currentTargetCount = _enemies.Count;
    }
}
