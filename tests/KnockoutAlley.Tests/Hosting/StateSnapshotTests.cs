/*
 * Checks the JSON that StateSnapshot.ToJson writes for a world: clock, preferences, static fields
 * and every object with its components. SnapshotOfSmallWorld builds the same small scene for each
 * test from the Boxer, Puppet and Career types below, and each test reads one part of the result.
 * Many expectations are exact JSON text or ordered name lists, so a change to the scene or to a
 * field of those types usually changes an expected value too.
 */
using System.Numerics;
using System.Text.Json;

namespace KnockoutAlley.Tests.Hosting;

public sealed class StateSnapshotTests
{
    private enum Stance { Guard, Jab }

    /// <summary>
    /// Holds one field for each kind of value the snapshot writes, along with members it must leave
    /// out: the Combo list, the Grade character and the computed Stamina are missing from the
    /// expected text. The output follows the order of declaration, so moving a field here breaks
    /// the comparison.
    /// </summary>
    private sealed class Boxer : Component
    {
        public int Health = 7;
        private float _stamina = 0.5f;
        /// <summary>
        /// JSON has no number for NaN or infinity, so this field and Speed are expected as null.
        /// </summary>
        public double Reach = double.NaN;
        public float Speed = float.PositiveInfinity;
        public bool Blocking = true;
        public string? Nickname = null;
        private readonly string _corner = "red";
        /// <summary>
        /// This lies below the range of int, and Wins lies above that of long; both must come out
        /// with every digit.
        /// </summary>
        public long Purse = -3_000_000_000;
        public ulong Wins = ulong.MaxValue;
        public byte Round = 3;
        public Stance Stance = Stance.Jab;
        public Vector2 Lean = new(1, 2);
        public Vector3 Aim = new(1, 2, 3);
        public Vector4 Glove = new(1, 2, 3, 4);
        public Quaternion Turn = Quaternion.Identity;
        public Color Trunks = new(1, 0, 0, 0.5f);
        public List<int> Combo = [1, 2];
        public Transform? Opponent = null;
        public char Grade = 'A';
        /// <summary>
        /// An automatic property stores its value, so it is written, and under its plain name, not
        /// that of its hidden backing field.
        /// </summary>
        public int Level { get; set; } = 4;

        public float Stamina => _stamina + _corner.Length;
    }

    /// <summary>
    /// Both dictionaries are filled out of alphabetical order, so the sorted output shows that the
    /// snapshot orders the keys itself. The values appear only under "animator": the dictionaries
    /// are not a kind of field the component section writes and StateName stores nothing, so that
    /// section is empty for this type.
    /// </summary>
    private sealed class Puppet : Component, IAnimatorState
    {
        public IReadOnlyDictionary<string, int> Ints { get; } = new Dictionary<string, int> { ["punch"] = 2, ["combo"] = 1 };
        public IReadOnlyDictionary<string, bool> Bools { get; } = new Dictionary<string, bool> { ["ko"] = false, ["guard"] = true };
        public string StateName => "Jab";
    }

    /// <summary>
    /// Private fields and automatic properties count as state and are written; the constant and the
    /// computed Champion are not.
    /// </summary>
    private static class Career
    {
        public static int Rounds = 12;
        private static string? s_champion = null;
        public const int MaxRounds = 15;
        public static Stance Favourite { get; set; } = Stance.Guard;

        public static string? Champion => s_champion;
    }

    private static JsonElement SnapshotOfSmallWorld()
    {
        var world = new World();
        // The keys are set as wins, name, volume and expected as name, volume, wins, which shows
        // the sorting.
        world.Platform.Prefs.SetInt("wins", 3);
        world.Platform.Prefs.SetString("name", "Rocco");
        world.Platform.Prefs.SetFloat("volume", 0.25f);

        var ring = world.CreateObject("Ring");
        var fighter = world.CreateObject("Fighter", ring.Transform);
        fighter.Tag = "Player";
        fighter.Transform.LocalPosition = new Vector3(1, 0, 2);
        fighter.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        fighter.Transform.LocalScale = new Vector3(2, 2, 2);
        fighter.AddComponent<Boxer>();
        // A second component of the same type needs its own name in the JSON, "Boxer#2"; the
        // different Health tells the two apart.
        fighter.AddComponent<Boxer>().Health = 9;
        fighter.AddComponent<Puppet>();
        var bench = world.CreateObject("Bench", ring.Transform);
        // An object that is switched off must still be listed, with "active" false.
        bench.SetActive(false);
        world.CreateObject("Camera").AddComponent<Camera>();
        var music = world.CreateObject("Music");
        world.Scenes.DontDestroyOnLoad(music);

        // At half speed, three ticks of 1/60 s make 0.05 s of real time and 0.025 s of game time,
        // so the two clocks cannot be confused. The scale has to be set before the ticks run.
        world.Time.TimeScale = 0.5f;
        for (int i = 0; i < 3; i++) world.Tick();
        // The returned element reads from the document's memory, so disposing the document here
        // would make it unusable for the tests.
        return JsonDocument.Parse(StateSnapshot.ToJson(world, [typeof(Career)])).RootElement;
    }

    /// <summary>
    /// Properties come back in the order they were written, so comparing these names also checks
    /// the order.
    /// </summary>
    private static string[] Names(JsonElement obj) => obj.EnumerateObject().Select(p => p.Name).ToArray();

    [Fact]
    public void Lists_the_clock_and_the_stored_preferences_sorted_by_key()
    {
        var snapshot = SnapshotOfSmallWorld();

        Assert.Equal(["scene", "tick", "time", "realTime", "timeScale", "prefs", "statics", "objects"], Names(snapshot));
        Assert.Equal(3, snapshot.GetProperty("tick").GetInt32());
        Assert.Equal(0.025, snapshot.GetProperty("time").GetDouble());
        Assert.Equal(0.05, snapshot.GetProperty("realTime").GetDouble());
        Assert.Equal(0.5, snapshot.GetProperty("timeScale").GetDouble());
        Assert.Equal("""{"name":"Rocco","volume":0.25,"wins":3}""", Compact(snapshot.GetProperty("prefs")));
    }

    [Fact]
    public void Lists_every_object_in_hierarchy_order_with_those_kept_across_loads_last()
    {
        // A child follows its parent, and its path starts with the parent's path. Other tests pick
        // objects by these positions: 1 is the fighter and 3 the camera.
        var objects = SnapshotOfSmallWorld().GetProperty("objects").EnumerateArray().ToArray();

        Assert.Equal(["Ring", "Ring/Fighter", "Ring/Bench", "Camera", "Music"], objects.Select(o => o.GetProperty("path").GetString()));
        var fighter = objects[1];
        Assert.Equal("Fighter", fighter.GetProperty("name").GetString());
        Assert.Equal("Player", fighter.GetProperty("tag").GetString());
        Assert.True(fighter.GetProperty("active").GetBoolean());
        Assert.False(objects[2].GetProperty("active").GetBoolean());
        Assert.Equal("[1,0,2]", Compact(fighter.GetProperty("position")));
        // The angle is compared to three decimals, which leaves room for rounding in the rotation;
        // position and scale must match exactly.
        Assert.Equal(90, fighter.GetProperty("euler")[1].GetDouble(), 3);
        Assert.Equal("[2,2,2]", Compact(fighter.GetProperty("scale")));
        // The ring has no component that implements IAnimatorState, so the property is absent
        // altogether, not null.
        Assert.False(objects[0].TryGetProperty("animator", out _));
        Assert.Equal("""{"ints":{"combo":1,"punch":2},"bools":{"guard":true,"ko":false},"state":"Jab"}""", Compact(fighter.GetProperty("animator")));
    }

    [Fact]
    public void Writes_component_fields_of_every_kind_in_declaration_order_and_skips_the_rest()
    {
        var components = SnapshotOfSmallWorld().GetProperty("objects")[1].GetProperty("components");

        Assert.Equal(["Boxer", "Boxer#2", "Puppet"], Names(components));
        Assert.Equal(
            """{"Health":7,"_stamina":0.5,"Reach":null,"Speed":null,"Blocking":true,"Nickname":null,"_corner":"red","Purse":-3000000000,"Wins":18446744073709551615,"Round":3,"Stance":"Jab","Lean":[1,2],"Aim":[1,2,3],"Glove":[1,2,3,4],"Turn":[0,0,0,1],"Trunks":[1,0,0,0.5],"Opponent":null,"Level":4}""",
            Compact(components.GetProperty("Boxer")));
        Assert.Equal(9, components.GetProperty("Boxer#2").GetProperty("Health").GetInt32());
        Assert.Equal("{}", Compact(components.GetProperty("Puppet")));
    }

    [Fact]
    public void Writes_the_runtime_components_by_the_same_rule()
    {
        // Camera is a type of the engine and not of the test, yet its fields appear without any
        // special handling here.
        var camera = SnapshotOfSmallWorld().GetProperty("objects")[3].GetProperty("components").GetProperty("Camera");

        Assert.Equal(60, camera.GetProperty("FieldOfView").GetDouble());
        Assert.Equal(4, camera.GetProperty("Background").GetArrayLength());
    }

    [Fact]
    public void Writes_the_static_fields_of_the_state_classes_without_constants()
    {
        var statics = SnapshotOfSmallWorld().GetProperty("statics");

        Assert.Equal("""{"Career":{"Rounds":12,"s_champion":null,"Favourite":"Guard"}}""", Compact(statics));
    }

    /// <summary>
    /// Writes the element without spaces but keeps the property order, so a whole object can be
    /// compared as one string.
    /// </summary>
    private static string Compact(JsonElement element) => JsonSerializer.Serialize(element);
}
