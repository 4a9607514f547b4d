/*
 * Assembles the rooftop stage from boxes, cylinders, cones and spheres, placed by literal
 * coordinates with the roof's surface at y = 0. Build sets the world's ambient light and fog,
 * creates the "Arena" object and passes one PropBuilder through the roof, tank, gear and skyline
 * steps. AddLights is a separate call, which Theme4Scene makes right after Build. Props that touch
 * do not know of each other, so they have to be moved or resized together.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// The fourth theme's place: a tar-and-gravel roof at sunset. Water tanks, air conditioners and an
/// antenna along the parapet, and past it a skyline of lit windows against a golden sky.
/// </summary>
public static class RooftopArena
{
    public static SceneObject Build(World world)
    {
        var rendering = world.Rendering;
        rendering.Ambient = Color.Hex("#4E4060");
        rendering.Fog = true;
        rendering.FogColor = Color.Hex("#D88A6A");
        rendering.FogDensity = 0.008f;

        var arena = world.CreateObject("Arena");
        var props = new PropBuilder(world, arena);
        BuildRoof(props);
        BuildWaterTank(props, "WaterTank", new Vector3(-9f, 0, 6f), 1f);
        BuildWaterTank(props, "WaterTankRight", new Vector3(15f, 0, 7f), 1.2f);
        BuildRoofGear(props);
        RooftopSkyline.Build(props);
        return arena;
    }

    /// <summary>
    /// Both lights are created without a parent, so they are not under the object Build returns.
    /// The warm one comes in at a shallow 14 degrees; the cool one, at half its intensity and from
    /// another heading, tints the sides the first leaves dark.
    /// </summary>
    public static void AddLights(World world)
    {
        var sun = world.CreateObject("SunsetSun");
        sun.Transform.Rotation = Rotations.Euler(14, -70, 0);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = Color.Hex("#FFC46B");
        light.Intensity = 1.0f;

        var sky = world.CreateObject("SunsetSkyLight");
        sky.Transform.Rotation = Rotations.Euler(35, 30, 0);
        var fill = sky.AddComponent<DirectionalLight>();
        fill.Color = Color.Hex("#7A80D8");
        fill.Intensity = 0.5f;
    }

    private static void BuildRoof(PropBuilder props)
    {
        // Tiling follows the slab's size to keep the gravel nearly square: 70 / 20 = 3.5 units per
        // repeat along x and 18 / 5 = 3.6 along z.
        var roof = new Material("Roof", Color.White, ArenaTextures.TarGravel(Color.Hex("#5A5056"), Color.Hex("#C8B8A8"))) { Tiling = new Vector2(20, 5) };
        var wall = new Material("Parapet", Color.White, ProceduralTextures.Bricks(Color.Hex("#8A5A48"), Color.Hex("#4A3A36"), seed: 13)) { Tiling = new Vector2(30, 1) };
        var cap = new Material("ParapetCap", Color.Hex("#B8A89A"));

        // Centred at -0.1 and 0.2 thick, the slab has its top at y = 0, the height the other props
        // stand on.
        props.Box("Roof", new Vector3(0, -0.1f, 0), new Vector3(70, 0.2f, 18), roof);
        props.Box("Parapet", new Vector3(0, 0.5f, 9.2f), new Vector3(70, 1f, 0.5f), wall);
        // The underside lies at 1.06 - 0.06 = 1, the parapet's top, and the cap overhangs the wall
        // by 0.1 at front and back.
        props.Box("ParapetCap", new Vector3(0, 1.06f, 9.2f), new Vector3(70.4f, 0.12f, 0.7f), cap);
    }

    /// <summary>A wooden tank on a steel stand, the kind that tops old city blocks.</summary>
    public static void BuildWaterTank(PropBuilder props, string name, Vector3 foot, float scale)
    {
        var steel = new Material(name + "Stand", Color.Hex("#3A3440"));
        var staves = new Material(name + "Staves", Color.White, ProceduralTextures.Stripes(name + "Staves", Color.Hex("#9A6A42"), Color.Hex("#84583A"), 16));
        var roof = new Material(name + "Roof", Color.Hex("#5A3A34"));

        float legHeight = 2.2f * scale, radius = 1.3f * scale, tankHeight = 2.6f * scale;
        // The sign pairs place one leg per corner and also keep the names distinct, as in
        // "WaterTankLeg-1+1". At 0.8 of the radius the legs stay under the deck, which reaches out
        // to 1.1.
        foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            props.Shape(name + $"Leg{dx:+0;-0}{dz:+0;-0}", MeshShape.Cylinder, foot + new Vector3(dx * radius * 0.8f, legHeight * 0.5f, dz * radius * 0.8f), new Vector3(0.18f, legHeight, 0.18f), steel);
        props.Box(name + "Deck", foot + new Vector3(0, legHeight, 0), new Vector3(radius * 2.2f, 0.15f, radius * 2.2f), steel);
        // The 0.08 just clears half the deck's thickness, 0.075. At scale 1 the deck's top is at
        // 2.275 and the tank runs from 2.28 to 4.88 around a middle of 3.58; the roof cone, 0.9
        // high and centred at 5.33, starts at that same 4.88.
        float middle = legHeight + 0.08f + tankHeight * 0.5f;
        props.Shape(name, MeshShape.Cylinder, foot + new Vector3(0, middle, 0), new Vector3(radius * 2, tankHeight, radius * 2), staves);
        // Hoops are 2.5% wider than the tank, otherwise the staves would hide them.
        props.Shape(name + "HoopLow", MeshShape.Cylinder, foot + new Vector3(0, middle - tankHeight * 0.3f, 0), new Vector3(radius * 2.05f, 0.08f, radius * 2.05f), steel);
        props.Shape(name + "HoopHigh", MeshShape.Cylinder, foot + new Vector3(0, middle + tankHeight * 0.3f, 0), new Vector3(radius * 2.05f, 0.08f, radius * 2.05f), steel);
        props.Shape(name + "Roof", MeshShape.Cone, foot + new Vector3(0, middle + tankHeight * 0.5f + 0.45f * scale, 0), new Vector3(radius * 2.2f, 0.9f * scale, radius * 2.2f), roof);
    }

    private static void BuildRoofGear(PropBuilder props)
    {
        var casing = new Material("AcCasing", Color.Hex("#8A9AA8"));
        var grille = new Material("AcGrille", Color.White, ProceduralTextures.Stripes("AcGrille", Color.Hex("#7A8A98"), Color.Hex("#4A5664"), 12));
        var fan = new Material("AcFan", Color.Hex("#2A2E36"));
        foreach (var (name, x, z) in new[] { ("AcUnit", 4.5f, 5.4f), ("AcUnit2", 6.7f, 5.7f), ("AcUnitLeft", -19.5f, 3.2f) })
        {
            // Casing, lid and fan overlap by 0.01 in height (the casing ends at 1.1, the lid
            // starts at 1.09), so no gap shows between them.
            props.Box(name, new Vector3(x, 0.55f, z), new Vector3(1.8f, 1.1f, 1.4f), grille);
            props.Box(name + "Lid", new Vector3(x, 1.12f, z), new Vector3(1.9f, 0.06f, 1.5f), casing);
            props.Shape(name + "Fan", MeshShape.Cylinder, new Vector3(x, 1.17f, z), new Vector3(1f, 0.06f, 1f), fan);
        }
        props.Box("Duct", new Vector3(5.6f, 0.35f, 7.6f), new Vector3(0.6f, 0.6f, 2.6f), casing);

        var mast = new Material("Antenna", Color.Hex("#2E2A34"));
        props.Shape("AntennaMast", MeshShape.Cylinder, new Vector3(-2.5f, 3.2f, 8.3f), new Vector3(0.12f, 6.4f, 0.12f), mast);
        props.Box("AntennaBarLow", new Vector3(-2.5f, 4.6f, 8.3f), new Vector3(1.8f, 0.06f, 0.06f), mast);
        props.Box("AntennaBarHigh", new Vector3(-2.5f, 5.6f, 8.3f), new Vector3(1.2f, 0.06f, 0.06f), mast);
        props.Shape("AntennaBeacon", MeshShape.Sphere, new Vector3(-2.5f, 6.45f, 8.3f), new Vector3(0.22f, 0.22f, 0.22f), PropBuilder.Glow("Beacon", Color.Hex("#FF3A3A")));

        var hut = new Material("StairHut", Color.White, ProceduralTextures.Bricks(Color.Hex("#9A6A52"), Color.Hex("#4A3A36"), seed: 14)) { Tiling = new Vector2(3, 2) };
        props.Box("StairHut", new Vector3(-16.5f, 1.4f, 5.2f), new Vector3(3.6f, 2.8f, 3f), hut);
        props.Box("StairHutRoof", new Vector3(-16.5f, 2.86f, 5.2f), new Vector3(3.9f, 0.12f, 3.3f), new Material("HutRoof", Color.Hex("#3A3440")));
        // The hut's front face is at z = 5.2 - 1.5 = 3.7. The door, centred at 3.68, stands
        // slightly proud of it, and the lamp's back meets it; move the hut and both must follow.
        props.Box("StairDoor", new Vector3(-16f, 1f, 3.68f), new Vector3(1f, 2f, 0.05f), new Material("StairDoor", Color.Hex("#2F6B5A")));
        props.Box("DoorLamp", new Vector3(-16f, 2.3f, 3.65f), new Vector3(0.4f, 0.18f, 0.1f), PropBuilder.Glow("DoorLamp", Color.Hex("#E8A048")));
        props.Shape("VentPipe", MeshShape.Cylinder, new Vector3(10f, 0.6f, 8.2f), new Vector3(0.35f, 1.2f, 0.35f), mast);
        props.Shape("VentCap", MeshShape.Cone, new Vector3(10f, 1.35f, 8.2f), new Vector3(0.6f, 0.3f, 0.6f), mast);
    }
}
