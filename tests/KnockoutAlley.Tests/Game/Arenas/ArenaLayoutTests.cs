/*
 * Builds each arena into an empty world and checks its lights, its mood and where its geometry
 * lies. BuildArena starts every test from reset static state; the layout tests then turn each
 * renderer into a world-space box with Bounds. One of them holds the boxes against the spaces that
 * must stay empty, the other probes them with points just below and just above the floor.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Arenas;

/// <summary>Every theme's place must light itself, give the fighters a floor, and keep their lane and the camera's view clear.</summary>
[Collection(GameCollection.Name)]
public class ArenaLayoutTests
{
    /// <summary>
    /// Names is taken from these keys, so a theme added here is run through every test of the
    /// class.
    /// </summary>
    private static readonly Dictionary<string, (Func<World, SceneObject> Build, Action<World> AddLights)> Arenas = new()
    {
        ["Docks"] = (DocksArena.Build, DocksArena.AddLights),
        ["Gym"] = (GymArena.Build, GymArena.AddLights),
        ["Rooftop"] = (RooftopArena.Build, RooftopArena.AddLights),
    };

    public static TheoryData<string> Names => new(Arenas.Keys);

    // The camera stands at (0, 2.3, -6.8); the fighters move along x at z = 0.
    private static readonly (Vector3 Min, Vector3 Max)[] ClearSpaces =
    [
        (new Vector3(-6f, 0.3f, -7f), new Vector3(6f, 50f, -1.5f)),
        (new Vector3(-12f, 0.2f, -1.2f), new Vector3(12f, 2.2f, 1.2f)),
    ];

    private static World BuildArena(string name, out SceneObject root)
    {
        // Static state outlives a world, so it is cleared before the new one is built; otherwise
        // an earlier test could colour this one.
        GameStaticState.Reset();
        var world = new World();
        var (build, addLights) = Arenas[name];
        root = build(world);
        addLights(world);
        return world;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void An_arena_is_lit_and_sets_its_own_mood(string name)
    {
        var world = BuildArena(name, out var root);

        Assert.Equal("Arena", root.Name);
        Assert.NotEmpty(world.FindObjectsOfType<DirectionalLight>());
        var defaults = new RenderSettings();
        // Either fog or a changed ambient is enough; an arena need not set both.
        Assert.True(world.Rendering.Fog || world.Rendering.Ambient != defaults.Ambient, "The arena keeps the default ambient and no fog.");
        foreach (var renderer in world.FindObjectsOfType<MeshRenderer>())
            Assert.True(renderer.Transform.IsChildOf(root.Transform), $"{renderer.SceneObject.Name} is not under the arena's root.");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Nothing_stands_in_the_fighting_lane_or_before_the_camera(string name)
    {
        var world = BuildArena(name, out _);

        foreach (var renderer in world.FindObjectsOfType<MeshRenderer>())
        {
            var (min, max) = Bounds(renderer);
            foreach (var (clearMin, clearMax) in ClearSpaces)
            {
                // Boxes overlap only when they do so on all three axes. The comparisons are
                // strict, so a box that merely touches a clear space passes.
                bool overlaps = min.X < clearMax.X && max.X > clearMin.X && min.Y < clearMax.Y && max.Y > clearMin.Y && min.Z < clearMax.Z && max.Z > clearMin.Z;
                Assert.False(overlaps, $"{renderer.SceneObject.Name} spans {min}..{max} and reaches into {clearMin}..{clearMax}.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_floor_carries_the_fighters_across_the_whole_lane(string name)
    {
        var world = BuildArena(name, out _);
        var renderers = world.FindObjectsOfType<MeshRenderer>();

        // Seventeen steps along x, from -16 to 16, at three depths each, make 51 probed points.
        for (float x = -16f; x <= 16f; x += 2f)
        {
            foreach (var z in new[] { -3f, 0f, 2f })
            {
                var underFoot = new Vector3(x, -0.02f, z);
                Assert.True(renderers.Exists(r => Contains(Bounds(r), underFoot)), $"No floor under ({x}, 0, {z}).");
                // Together the two probes pin the surface: a box must hold the point at -0.02 and
                // none may hold the one at 0.03, so the floor's top lies within that narrow band
                // around y = 0.
                Assert.False(renderers.Exists(r => Contains(Bounds(r), underFoot with { Y = 0.03f })), $"The floor at ({x}, {z}) is above the fighters' feet.");
            }
        }
    }

    /// <summary>The world box around a renderer's unit shape.</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(MeshRenderer renderer)
    {
        var toWorld = renderer.MeshToWorld;
        // The bounds start inside out, so the first corner replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            // The three low bits of the counter pick the sides: corner 5 is binary 101 and gives
            // (0.5, -0.5, 0.5). A shape turned 45 degrees about y gets a box about 1.41 wide
            // instead of 1, so the overlap check errs on the strict side.
            var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            var world = Vector3.Transform(local, toWorld);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return (min, max);
    }

    private static bool Contains((Vector3 Min, Vector3 Max) box, Vector3 point)
        => point.X >= box.Min.X && point.X <= box.Max.X && point.Y >= box.Min.Y && point.Y <= box.Max.Y && point.Z >= box.Min.Z && point.Z <= box.Max.Z;
}
