using System.Numerics;

namespace KnockoutAlley.Tests.Game.Spawning;

/// <summary>A fight with a level, an opponent manager whose templates are listed opponents, and the real effects.</summary>
internal sealed class SpawnFixture
{
    public readonly FightFixture Fight;
    public readonly GameManager Level;
    public readonly EnemyManager Manager;

    public SpawnFixture(string tutorial = "true")
    {
        Fight = new FightFixture(tutorial);
        Level = Fight.AddLevel();
        FightSceneBuilder.AddBlowEffects(Level);
        Manager = Fight.Add<EnemyManager>("EnemyManager");
        Manager._enemisPrefab = Array.ConvertAll(Enum.GetValues<enemyType>(), ListedOpponent.Template);
    }

    public World World => Fight.World;
    public CharacterControl Fighter => Fight.Fighter;

    public void Ticks(int count)
    {
        for (int i = 0; i < count; i++) World.Tick();
    }

    /// <summary>An opponent that joins the manager's list when it starts, as a real one does.</summary>
    public ListedOpponent AddOpponent(bool fromLeft, float health = 100f, Vector3? at = null)
    {
        var body = World.Instantiate(ListedOpponent.Template(enemyType._enemy1), at ?? new Vector3(fromLeft ? -6f : 6f, 0, 0), Quaternion.Identity);
        var opponent = body.GetComponent<ListedOpponent>()!;
        opponent.fromLeft = fromLeft;
        opponent.healthVal = health;
        return opponent;
    }

    /// <summary>A spawn record, switched off until its group is.</summary>
    public EnemyCreator AddRecord(SceneObject group, bool fromRight, float y = 0f, float z = 0f)
    {
        var creator = World.CreateObject("Record", group.Transform).AddComponent<EnemyCreator>();
        creator.fromRight = fromRight;
        creator.y = y;
        creator.z = z;
        return creator;
    }

    public SceneObject AddGroup()
    {
        var group = World.CreateObject("Group");
        group.SetActive(false);
        return group;
    }

    /// <summary>The scene's audio manager with the game's own clips, playing on a camera's source.</summary>
    public List<string> AddSounds()
    {
        var camera = Fight.Add<Camera>("Main Camera");
        camera.SceneObject.AddComponent<AudioSource>();
        FightSounds.Add(World, camera);
        return World.Audio.History;
    }

    public int Count(string name)
    {
        int count = 0;
        foreach (var obj in World.AllObjects())
            if (obj.Name == name && !obj.DestroyRequested && obj.ActiveInHierarchy) count++;
        return count;
    }

    /// <summary>The objects of that name that are showing (effects go back to their pool switched off).</summary>
    public List<SceneObject> All(string name) => World.AllObjects().Where(o => o.Name == name && !o.DestroyRequested && o.ActiveInHierarchy).ToList();
}

internal sealed class ListedOpponent : EnemyCharacter
{
    public readonly List<(int Kick, float Damage)> Blows = new();
    public int BlowsGiven;

    public static Template Template(enemyType kind) => new("Listed" + kind, root =>
    {
        root.Tag = FightNames.EnemyTag;
        var body = root.AddComponent<BoxCollider>();
        body.Center = new Vector3(0, 0.97f, 0);
        body.Size = new Vector3(0.62f, 1.96f, 0.5f);
        root.AddComponent<ListedOpponent>()._type = kind;
    });

    protected override void Start() => EnemyManager._instance?._enemies.Add(this);

    // A stand-in that stays where it was set down.
    protected override void Update() { }

    public override void GotHit(int kick, float damage) => Blows.Add((kick, damage));

    public override void GiveHit() => BlowsGiven++;
}
