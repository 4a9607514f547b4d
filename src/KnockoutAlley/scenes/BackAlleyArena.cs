/*
 * Builds the alley out of coloured and textured primitives and sets the world's ambient light and
 * fog to match. Build puts the props under one "Arena" object through a PropBuilder and returns
 * it, while AddLights creates the two lights as separate objects outside that root. A caller
 * therefore needs both calls for the full look, and removing the arena leaves the lights and the
 * fog settings behind.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// The first theme's place: a back alley at night. Wet asphalt underfoot, a brick wall behind the
/// fighters, bins and crates at the edges, and neon signs that tint the scene pink and cyan.
/// </summary>
public static class BackAlleyArena
{
    public static SceneObject Build(World world)
    {
        var rendering = world.Rendering;
        rendering.Ambient = Color.Hex("#2A3050");
        rendering.Fog = true;
        rendering.FogColor = Color.Hex("#0F1222");
        rendering.FogDensity = 0.035f;

        var arena = world.CreateObject("Arena");
        var props = new PropBuilder(world, arena);

        // Tiling is the number of texture repeats over a face, so it goes with the box's size: 8
        // by 3 on the 40 by 16 ground makes each repeat about 5 units square. Resizing a box
        // without it stretches the pattern.
        var asphalt = new Material("Asphalt", Color.Hex("#5A5E6E"), ProceduralTextures.Asphalt(Color.Hex("#4A4D5A"), Color.Hex("#7F8AB8"))) { Tiling = new Vector2(8, 3) };
        var bricks = new Material("Bricks", Color.Hex("#C8B8B0"), ProceduralTextures.Bricks(Color.Hex("#8E3B2E"), Color.Hex("#3B302C"))) { Tiling = new Vector2(14, 4) };
        var darkBricks = new Material("DarkBricks", Color.Hex("#9A9AA8"), ProceduralTextures.Bricks(Color.Hex("#5E2B25"), Color.Hex("#2A2220"), seed: 5)) { Tiling = new Vector2(3, 4) };
        var metal = new Material("Metal", Color.Hex("#3F4A52"));
        var bin = new Material("Bin", Color.Hex("#2F6B4A"));
        var wood = new Material("Crate", Color.Hex("#9C6B3C"));
        var bag = new Material("Bag", Color.Hex("#1C1C22"));
        var curb = new Material("Curb", Color.Hex("#6F6F78"));

        // Boxes are placed by their centre: -0.05 with a height of 0.1 puts the top of the ground
        // at y = 0, the level the other props stand on.
        props.Box("Ground", new Vector3(0, -0.05f, 2f), new Vector3(40, 0.1f, 16), asphalt);
        props.Box("Curb", new Vector3(0, 0.06f, 3.1f), new Vector3(40, 0.12f, 0.4f), curb);
        props.Box("BackWall", new Vector3(0, 4f, 4.6f), new Vector3(40, 8, 0.6f), bricks);
        props.Box("LeftBuilding", new Vector3(-14f, 4f, 0f), new Vector3(4, 8, 9), darkBricks);
        props.Box("RightBuilding", new Vector3(14f, 4f, 0f), new Vector3(4, 8, 9), darkBricks);

        // Fire escape over the wall.
        props.Box("FireEscapeFloor", new Vector3(-4f, 3.4f, 3.8f), new Vector3(3.2f, 0.08f, 1f), metal);
        props.Box("FireEscapeRail", new Vector3(-4f, 3.9f, 3.3f), new Vector3(3.2f, 0.06f, 0.06f), metal);
        // The bars stand at x -5.5 to -2.5, inside the floor's -5.6 to -2.4, and reach from 3.4 to
        // 3.9, joining floor and rail.
        for (int i = 0; i < 5; i++)
            props.Box("FireEscapeBar" + i, new Vector3(-5.5f + i * 0.75f, 3.65f, 3.3f), new Vector3(0.05f, 0.5f, 0.05f), metal);
        props.Box("Ladder", new Vector3(-2.6f, 2.2f, 3.8f), new Vector3(0.5f, 2.4f, 0.06f), metal, new Vector3(-10, 0, 0));

        props.Box("Dumpster", new Vector3(6.2f, 0.6f, 3.6f), new Vector3(2.2f, 1.2f, 1.1f), bin);
        props.Box("DumpsterLid", new Vector3(6.2f, 1.25f, 3.5f), new Vector3(2.3f, 0.1f, 1.2f), metal, new Vector3(-8, 0, 0));
        props.Box("Crate", new Vector3(-8.5f, 0.45f, 3.4f), new Vector3(0.9f, 0.9f, 0.9f), wood, new Vector3(0, 12, 0));
        // The big crate ends at 0.9, so this one, 0.6 high, is centred at 1.2 to rest on it.
        props.Box("CrateSmall", new Vector3(-8.2f, 1.2f, 3.5f), new Vector3(0.6f, 0.6f, 0.6f), wood, new Vector3(0, -20, 0));
        props.Shape("TrashBag", MeshShape.Sphere, new Vector3(4.6f, 0.35f, 3.7f), new Vector3(0.9f, 0.7f, 0.8f), bag);
        props.Shape("TrashBag2", MeshShape.Sphere, new Vector3(5f, 0.3f, 3.1f), new Vector3(0.7f, 0.6f, 0.7f), bag);
        props.Shape("Pipe", MeshShape.Cylinder, new Vector3(9f, 4f, 4.2f), new Vector3(0.18f, 8f, 0.18f), metal);

        // The wall's front is at z = 4.6 - 0.3 = 4.3, and a sign 0.1 deep at 4.25 just touches it;
        // placed further back it would sink into the bricks.
        props.Box("NeonPink", new Vector3(-1.5f, 5.2f, 4.25f), new Vector3(3.6f, 0.5f, 0.1f), PropBuilder.Glow("NeonPink", Color.Hex("#FF3FA4")));
        props.Box("NeonPinkUnder", new Vector3(-1.5f, 4.75f, 4.25f), new Vector3(2.4f, 0.12f, 0.1f), PropBuilder.Glow("NeonPinkDim", Color.Hex("#C02A7C")));
        props.Box("NeonCyan", new Vector3(3.8f, 4.3f, 4.25f), new Vector3(0.18f, 1.8f, 0.1f), PropBuilder.Glow("NeonCyan", Color.Hex("#39E6FF")));
        props.Box("Lamp", new Vector3(-10.5f, 5.5f, 1.5f), new Vector3(0.8f, 0.2f, 0.4f), PropBuilder.Glow("Lamp", Color.Hex("#FFD27A")));
        // The arm runs from -12.2, slightly inside the left building whose face is at -12, to
        // -10.6, inside the lamp, so no gap shows at either end.
        props.Box("LampArm", new Vector3(-11.4f, 5.6f, 1.5f), new Vector3(1.6f, 0.08f, 0.08f), metal);
        return arena;
    }

    public static void AddLights(World world)
    {
        var moon = world.CreateObject("Moonlight");
        moon.Transform.Rotation = Rotations.Euler(50, 30, 0);
        var light = moon.AddComponent<DirectionalLight>();
        light.Color = Color.Hex("#AFC4FF");
        light.Intensity = 1.05f;

        // The weaker pink light comes from nearly the opposite heading, 160 degrees against the
        // moon's 30, so it colours sides the moonlight leaves dark.
        var neon = world.CreateObject("NeonLight");
        neon.Transform.Rotation = Rotations.Euler(20, 160, 0);
        var glow = neon.AddComponent<DirectionalLight>();
        glow.Color = Color.Hex("#FF5FB8");
        glow.Intensity = 0.6f;
    }
}
