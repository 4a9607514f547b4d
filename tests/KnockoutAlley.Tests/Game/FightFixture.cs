/*
 * Builds a world holding the player's fighter and steps it by hand for the fight tests. The
 * constructor resets the static state, creates the fighter and ticks once; Ready then waits out
 * the opening lock, after which gestures are accepted. AddLevel and AddOpponents are optional
 * extras, to be called when a test needs a shield or somebody to hit.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game;

/// <summary>A back-alley fight built in a fresh world, with optional stand-ins for the rest of a level.</summary>
internal sealed class FightFixture
{
    public readonly World World;
    public readonly MemoryLogSink Log = new();
    public readonly CharacterControl Fighter;

    public FightFixture(string tutorial = "true")
    {
        // The reset comes first, so that the tutorial flag set next is the one the fighter starts
        // with.
        GameStaticState.Reset();
        StaticVariables.tutoShown = tutorial;
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldOptions { Log = log });
        CharacterControl? fighter = null;
        World.Construct(() => fighter = PlayerFighter.Create(World, Vector3.Zero));
        Fighter = fighter!;
        World.Tick();
    }

    public Animator Animator => Fighter._self!;
    public float Yaw => Fighter.Transform.EulerAngles.Y;

    public void Run(float seconds)
    {
        // Rounding keeps a product that falls just under a whole number from losing a tick. The
        // count ignores the time scale.
        int ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond);
        for (int i = 0; i < ticks; i++) World.Tick();
    }

    /// <summary>Waits out the fighter's opening lock.</summary>
    public FightFixture Ready()
    {
        Run(CharacterControl.StartLockSeconds + 0.1f);
        return this;
    }

    public T Add<T>(string name) where T : Component, new() => World.CreateObject(name).AddComponent<T>();

    public GameManager AddLevel() => Add<GameManager>("GameManager");

    public EnemyManager AddOpponents(params (bool FromLeft, float Health)[] opponents)
    {
        var manager = Add<EnemyManager>("EnemyManager");
        foreach (var (fromLeft, health) in opponents)
        {
            var body = World.CreateObject(fromLeft ? "LeftOpponent" : "RightOpponent");
            body.Tag = FightNames.EnemyTag;
            body.Transform.Position = new Vector3(fromLeft ? -1.2f : 1.2f, 0, 0);
            body.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 4f, 0.6f);
            var opponent = body.AddComponent<RecordingOpponent>();
            opponent.fromLeft = fromLeft;
            opponent.healthVal = health;
            manager._enemies.Add(opponent);
        }
        // The first opponent listed starts as the selected one; with an empty list the selection
        // is null and the fighter's copy of its health is 0.
        manager.selectedEnemy = manager._enemies.FirstOrDefault();
        Fighter.selectedEnemyHealth = manager.selectedEnemy?.healthVal ?? 0f;
        return manager;
    }
}

/// <summary>
/// Notes each push in a list instead of carrying it out, so tests can read the exact steps.
/// </summary>
internal sealed class RecordingOpponent : EnemyCharacter
{
    public readonly List<float> MoveBacks = new();
    public override void MoveBack(float step) => MoveBacks.Add(step);
}
