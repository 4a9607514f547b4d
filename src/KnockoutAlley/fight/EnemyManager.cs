using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The opponent queue: who is still standing and who is selected to fight.</summary>
public sealed class EnemyManager : Component
{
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

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>After a knock-out: the next opponent, or the end of the level.</summary>
    public void SetNext()
    {
    }

    /// <summary>An opponent backed off: with more than three left another may take over.</summary>
    public void SetNextFromEnemy()
    {
    }
}
