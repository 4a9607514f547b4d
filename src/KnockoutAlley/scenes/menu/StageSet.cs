using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The menu's place: a tar roof high over the city at night, a fighting mat under a neon sign, the stair
/// hut the opponent comes out of, water tanks and air conditioners, and the lit towers all round. Moon
/// light from the camera's side and a pink neon fill, in the fight themes' lit shader.
/// </summary>
public static class StageSet
{
    /// <summary>The roof's top: the figures stand on it.</summary>
    public const float FloorY = 30f;
    /// <summary>How high the air conditioner the player waits on stands above the roof.</summary>
    public const float PerchHeight = 1.15f;
    public static readonly Vector3 Centre = new(-3f, FloorY, 19f);
    /// <summary>The roof's extent, parapet to parapet.</summary>
    public static readonly Vector3 Size = new(30f, 0f, 26f);

    public static SceneObject Build(World world)
    {
        var rendering = world.Rendering;
        rendering.Ambient = Color.Hex("#2C3260");
        rendering.Fog = true;
        rendering.FogColor = Color.Hex("#161C40");
        rendering.FogDensity = 0.011f;

        var stage = world.CreateObject("Stage");
        var props = new PropBuilder(world, stage);
        BuildRoof(props);
        BuildMat(props);
        BuildStairHut(props);
        BuildPerch(props);
        RooftopArena.BuildWaterTank(props, "WaterTank", new Vector3(5.5f, FloorY, 27.5f), 1.1f);
        RooftopArena.BuildWaterTank(props, "WaterTankWest", new Vector3(-14.5f, FloorY, 27f), 0.9f);
        BuildSign(props);
        BuildStringLights(props);
        StageSkyline.Build(props);
        AddLights(world);
        return stage;
    }

    private static void AddLights(World world)
    {
        var moon = world.CreateObject("MoonLight");
        // Low enough that the upright figures catch more of it than the roof and the mat do.
        moon.Transform.Rotation = Rotations.Euler(32, 215, 0);
        var light = moon.AddComponent<DirectionalLight>();
        light.Color = Color.Hex("#D4D8FF");
        light.Intensity = 0.95f;

        var neon = world.CreateObject("NeonLight");
        neon.Transform.Rotation = Rotations.Euler(20, 110, 0);
        var glow = neon.AddComponent<DirectionalLight>();
        glow.Color = Color.Hex("#FF5AB4");
        glow.Intensity = 0.4f;
    }

    private static void BuildRoof(PropBuilder props)
    {
        var roof = new Material("Roof", Color.White, ArenaTextures.TarGravel(Color.Hex("#2C2C3A"), Color.Hex("#6E6E86"))) { Tiling = new Vector2(10, 9) };
        var wall = new Material("Parapet", Color.White, ProceduralTextures.Bricks(Color.Hex("#6A4048"), Color.Hex("#2A2430"), seed: 17)) { Tiling = new Vector2(12, 1) };
        var cap = new Material("ParapetCap", Color.Hex("#8A8898"));

        props.Box("Roof", Centre with { Y = FloorY - 0.12f }, new Vector3(Size.X, 0.2f, Size.Z), roof);
        float halfX = Size.X * 0.5f, halfZ = Size.Z * 0.5f;
        foreach (var (name, at, size) in new[]
        {
            ("ParapetNorth", new Vector3(0, 0, halfZ), new Vector3(Size.X, 0, 0.5f)),
            ("ParapetSouth", new Vector3(0, 0, -halfZ), new Vector3(Size.X, 0, 0.5f)),
            ("ParapetEast", new Vector3(halfX, 0, 0), new Vector3(0.5f, 0, Size.Z)),
            ("ParapetWest", new Vector3(-halfX, 0, 0), new Vector3(0.5f, 0, Size.Z)),
        })
        {
            props.Box(name, Centre + at + new Vector3(0, 0.5f, 0), size + new Vector3(0, 1f, 0), wall);
            props.Box(name + "Cap", Centre + at + new Vector3(0, 1.06f, 0), size + new Vector3(0.2f, 0.12f, 0.2f), cap);
        }
    }

    /// <summary>The fighting mat, square to the line the two figures meet on, with lamps on posts at its far corners.</summary>
    private static void BuildMat(PropBuilder props)
    {
        var facing = FigurePlayer.Facing;
        var middle = MenuManager.ReturnPlacement + facing * 2.2f;
        var yaw = new Vector3(0, MenuManager.ReturnYaw, 0);
        var canvas = new Material("Mat", Color.White, ArenaTextures.Canvas(Color.Hex("#2A3A7A"), seed: 19));
        props.Box("Mat", middle with { Y = FloorY - 0.02f }, new Vector3(7f, 0.04f, 7f), canvas, yaw);
        props.Box("MatBorder", middle with { Y = FloorY - 0.03f }, new Vector3(7.6f, 0.04f, 7.6f), new Material("MatBorder", Color.Hex("#C8283A")), yaw);

        var post = new Material("MatPost", Color.Hex("#2A2A34"));
        var rotation = Rotations.Euler(yaw);
        // Posts only on the far side: on the near corners they would stand in front of the lens, of the
        // main menu's camera and of the opening's pass by the perch.
        foreach (var (sx, sz) in new[] { (-1f, -1f), (-1f, 1f) })
        {
            var corner = middle + Rotations.Rotate(rotation, new Vector3(sx * 3.8f, 0, sz * 3.8f));
            string name = $"MatPost{(sx < 0 ? "W" : "E")}{(sz < 0 ? "S" : "N")}";
            props.Shape(name, MeshShape.Cylinder, corner with { Y = FloorY + 0.5f }, new Vector3(0.14f, 1f, 0.14f), post);
            props.Shape(name + "Lamp", MeshShape.Sphere, corner with { Y = FloorY + 1.08f }, new Vector3(0.22f), PropBuilder.Glow("MatLamp", sz < 0 ? Color.Hex("#FF4FA8") : Color.Hex("#4FE0FF")));
        }
    }

    /// <summary>The stair hut behind the opponent's start, its lit door facing down the mat.</summary>
    private static void BuildStairHut(PropBuilder props)
    {
        var facing = FigurePlayer.Facing;
        var front = FigureOpponent.RunStart + FigureOpponent.OffsetInSpot + facing * 1.1f;
        var centre = front + facing * 1.5f;
        var yaw = new Vector3(0, MenuManager.ReturnYaw, 0);
        var bricks = new Material("StairHut", Color.White, ProceduralTextures.Bricks(Color.Hex("#7A4A4A"), Color.Hex("#2E2630"), seed: 18)) { Tiling = new Vector2(3, 2) };
        props.Box("StairHut", centre with { Y = FloorY + 1.4f }, new Vector3(3.6f, 2.8f, 3f), bricks, yaw);
        props.Box("StairHutRoof", centre with { Y = FloorY + 2.86f }, new Vector3(3.9f, 0.12f, 3.3f), new Material("HutRoof", Color.Hex("#2A2838")), yaw);
        props.Box("StairDoor", (front - facing * 0.02f) with { Y = FloorY + 1f }, new Vector3(1.1f, 2f, 0.05f), PropBuilder.Glow("StairDoor", Color.Hex("#FFB867")), yaw);
        props.Box("DoorLamp", (front - facing * 0.05f) with { Y = FloorY + 2.35f }, new Vector3(0.45f, 0.18f, 0.1f), PropBuilder.Glow("DoorLamp", Color.Hex("#FFE0A0")), yaw);
    }

    /// <summary>Two strings of bulbs slung from the sign's legs to the stair hut, high over the back of the mat.</summary>
    private static void BuildStringLights(PropBuilder props)
    {
        const int bulbs = 9;
        const float sag = 1.1f;
        var cable = new Material("LightCable", Color.Hex("#14141C"));
        Material[] glows = [PropBuilder.Glow("BulbWarm", Color.Hex("#FFE2A0")), PropBuilder.Glow("BulbPink", Color.Hex("#FF6FC0")), PropBuilder.Glow("BulbCyan", Color.Hex("#6FE8FF"))];
        foreach (var (name, from, to) in new[] { ("LightsWest", SignLegTop(-1f), HutCorner(-1f)), ("LightsEast", SignLegTop(1f), HutCorner(1f)) })
        {
            Vector3 At(float t) => Vector3.Lerp(from, to, t) - new Vector3(0, sag * 4f * t * (1f - t), 0);
            const int pieces = 4;
            for (int i = 0; i < pieces; i++)
            {
                Vector3 a = At(i / (float)pieces), b = At((i + 1) / (float)pieces), along = b - a;
                float yaw = MathF.Atan2(along.X, along.Z) * GameMath.Rad2Deg;
                float pitch = -MathF.Asin(along.Y / along.Length()) * GameMath.Rad2Deg;
                props.Box($"{name}Cable{i}", (a + b) * 0.5f, new Vector3(0.025f, 0.025f, along.Length()), cable, new Vector3(pitch, yaw, 0));
            }
            for (int i = 0; i < bulbs; i++)
                props.Shape($"{name}Bulb{i}", MeshShape.Sphere, At((i + 1f) / (bulbs + 1f)) - new Vector3(0, 0.08f, 0), new Vector3(0.13f), glows[i % glows.Length]);
        }
    }

    /// <summary>The air conditioner the player waits on before his leap.</summary>
    private static void BuildPerch(PropBuilder props)
    {
        var grille = new Material("AcGrille", Color.White, ProceduralTextures.Stripes("AcGrille", Color.Hex("#7A8A98"), Color.Hex("#4A5664"), 12));
        var casing = new Material("AcCasing", Color.Hex("#8A9AA8"));
        var foot = FigurePlayer.Perch with { Y = FloorY };
        var yaw = new Vector3(0, MenuManager.ReturnYaw, 0);
        props.Box("AcUnit", foot + new Vector3(0, (PerchHeight - 0.06f) * 0.5f, 0), new Vector3(1.4f, PerchHeight - 0.06f, 1.4f), grille, yaw);
        props.Box("AcUnitLid", foot + new Vector3(0, PerchHeight - 0.03f, 0), new Vector3(1.5f, 0.06f, 1.5f), casing, yaw);
        props.Box("Duct", foot + new Vector3(0.9f, 0.3f, -1.2f), new Vector3(0.6f, 0.6f, 2.4f), casing, yaw);
    }

    private static readonly Vector3 SignFoot = Centre + new Vector3(-8.5f, 0, -9.5f);
    private const float SignYaw = 35f;

    /// <summary>The top of one of the sign's two legs: −1 the west one, 1 the east.</summary>
    private static Vector3 SignLegTop(float side) => SignFoot + Rotations.Rotate(Rotations.Euler(0, SignYaw, 0), new Vector3(side * 3.6f, 4.4f, 0));

    /// <summary>A front corner of the stair hut's roof: −1 its left, 1 its right, seen from the mat.</summary>
    private static Vector3 HutCorner(float side)
    {
        var facing = FigurePlayer.Facing;
        var front = FigureOpponent.RunStart + FigureOpponent.OffsetInSpot + facing * 1.1f;
        var across = new Vector3(facing.Z, 0, -facing.X);
        return (front + across * (side * 1.8f)) with { Y = FloorY + 2.8f };
    }

    /// <summary>The game's name in neon on a steel frame over the south-west corner.</summary>
    private static void BuildSign(PropBuilder props)
    {
        var steel = new Material("SignFrame", Color.Hex("#2A2A34"));
        var yaw = new Vector3(0, SignYaw, 0);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            props.Shape(side < 0 ? "SignLegW" : "SignLegE", MeshShape.Cylinder, SignLegTop(side) - new Vector3(0, 2.2f, 0), new Vector3(0.16f, 4.4f, 0.16f), steel);
        var face = ArenaTextures.Banner("KNOCKOUT ALLEY", 7f, Color.Hex("#120A24"), Color.Hex("#FF4FB0"), Color.Hex("#4FE0FF"));
        props.Box("Sign", SignFoot + new Vector3(0, 5.2f, 0), new Vector3(9.8f, 1.4f, 0.12f), new Material("Sign", Color.White, face) { Shader = Material.UnlitShader }, yaw);
    }
}
