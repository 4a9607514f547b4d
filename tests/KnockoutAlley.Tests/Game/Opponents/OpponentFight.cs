using System.Numerics;

namespace KnockoutAlley.Tests.Game.Opponents;

/// <summary>The player's fighter at x = 0 with an opponent manager, and opponents made from the real templates.</summary>
internal sealed class OpponentFight
{
    public readonly FightFixture Fight;
    public readonly EnemyManager Manager;

    public OpponentFight(string tutorial = "true")
    {
        Fight = new FightFixture(tutorial);
        Manager = Fight.Add<EnemyManager>("EnemyManager");
        OpponentRoster.Equip(Manager);
    }

    public World World => Fight.World;
    public float Now => World.Time.Time;

    /// <summary>Creates an opponent as a spawn record does and lets it start.</summary>
    public EnemyCharacter Spawn(float x, enemyType kind = enemyType._enemy1, float waitTime = 1f, float canMoveBackFor = 0f,
        bool weapon = false, int skin = 0, float distance = 6.5f, float strength = 10f, bool selected = false)
    {
        var root = World.Instantiate(OpponentTemplates.For(kind), new Vector3(x, 0, 0), Quaternion.Identity);
        var opponent = root.GetComponent<EnemyCharacter>()!;
        opponent.strength = strength;
        opponent.canMoveBackFor = canMoveBackFor;
        opponent.weaponIsThere = weapon;
        opponent._type = kind;
        opponent.selectedTextureType = skin;
        opponent.player = Fight.Fighter.Transform;
        opponent.distance = distance;
        opponent.waitTime = waitTime;
        if (selected) Manager.selectedEnemy = opponent;
        World.Tick();
        return opponent;
    }

    public void Run(float seconds) => Fight.Run(seconds);

    /// <summary>Ticks until the condition holds, at most the given seconds; the time it took.</summary>
    public float RunUntil(Func<bool> condition, float seconds)
    {
        float start = Now;
        for (int i = 0; i < seconds * Clock.TicksPerSecond && !condition(); i++) World.Tick();
        return Now - start;
    }
}

/// <summary>Records what a trigger volume touches.</summary>
internal sealed class ContactProbe : Component
{
    public readonly List<Collider> Touched = new();

    protected internal override void OnTriggerEnter(Collider other) => Touched.Add(other);
}
