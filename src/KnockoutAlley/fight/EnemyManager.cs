using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The opponent queue: who is still standing and who is selected to fight.</summary>
public sealed class EnemyManager : Component
{
    public static EnemyManager? _instance;

    public List<EnemyCharacter> _enemies = new();
    public EnemyCharacter? selectedEnemy;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }
}
