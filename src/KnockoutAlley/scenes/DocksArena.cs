/*
 * Builds the pier and its backdrop from primitives and sets the world's ambient light and fog.
 * Build creates the "Arena" root and passes one PropBuilder through four steps: pier, containers,
 * sky with water, and crane. The steps share no other state, but their positions depend on each
 * other, since the deck's top at y = 0 and its edge at z = 6 are what the rest is lined up with.
 * AddLights is a separate call, and its lights lie outside the returned root.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// The second theme's place: a wooden pier at dusk. Containers stacked at both ends, a crane across the
/// water, and an orange-to-violet sky with the sun going down at the left.
/// </summary>
public static class DocksArena
{
    /// <summary>
    /// Shared by all containers so that they stack: half of 2.6 puts the ground row's centre at
    /// 1.3, and each further row is 2.6 higher, at 3.9 and 6.5. A new height means moving these
    /// centres too.
    /// </summary>
    private static readonly Vector3 ContainerSize = new(6.1f, 2.6f, 2.44f);

    public static SceneObject Build(World world)
    {
        var rendering = world.Rendering;
        rendering.Ambient = Color.Hex("#44365A");
        rendering.Fog = true;
        rendering.FogColor = Color.Hex("#B0687A");
        // Much thinner than the alley's fog, because the sky and the far shore stand about 50
        // units away and have to show through it.
        rendering.FogDensity = 0.011f;

        var arena = world.CreateObject("Arena");
        var props = new PropBuilder(world, arena);
        BuildPier(props);
        BuildContainers(props);
        BuildSkyAndWater(props);
        BuildCrane(props);
        return arena;
    }

    public static void AddLights(World world)
    {
        var sun = world.CreateObject("DuskSun");
        sun.Transform.Rotation = Rotations.Euler(16, 72, 0);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = Color.Hex("#FFB26B");
        light.Intensity = 1.1f;

        // A weaker violet light from another heading fills the sides the low sun does not reach.
        var sky = world.CreateObject("DuskSkyLight");
        sky.Transform.Rotation = Rotations.Euler(30, -25, 0);
        var fill = sky.AddComponent<DirectionalLight>();
        fill.Color = Color.Hex("#8A6FD8");
        fill.Intensity = 0.5f;
    }

    private static void BuildPier(PropBuilder props)
    {
        var deck = new Material("Deck", Color.Hex("#D4C4B4"), ArenaTextures.Planks(Color.Hex("#8A6A50"), Color.Hex("#2A1C18"))) { Tiling = new Vector2(16, 7) };
        var beam = new Material("PierBeam", Color.Hex("#3A2A26"));
        var iron = new Material("Bollard", Color.Hex("#2B2A33"));
        var rope = new Material("Rope", Color.Hex("#C9A66B"));
        var crate = new Material("Crate", Color.Hex("#A8743E"));
        var drum = new Material("Drum", Color.Hex("#C8442E"));

        props.Box("Deck", new Vector3(0, -0.1f, -1f), new Vector3(70, 0.2f, 14), deck);
        // Lies from 0 to 0.01, just above the deck, so the two surfaces do not flicker by sharing
        // a plane.
        props.Box("EdgeLine", new Vector3(0, 0.005f, 5.85f), new Vector3(70, 0.01f, 0.25f), new Material("EdgeLine", Color.Hex("#E8B13A")));
        props.Box("EdgeBeam", new Vector3(0, -0.25f, 6.1f), new Vector3(70, 0.5f, 0.3f), beam);
        // Sixteen pilings, 4 units apart, from x = -30 to 30. They reach down to -1.3, below the
        // water's top at -0.75, and stand just outside the deck's edge.
        for (int i = 0; i < 16; i++)
            props.Shape("Piling" + i, MeshShape.Cylinder, new Vector3(-30 + i * 4, -0.5f, 6.35f), new Vector3(0.45f, 1.6f, 0.45f), beam);

        // The second position, -1.5, is also the mooring rope's x, so the two have to move
        // together.
        float[] bollards = [-7.5f, -1.5f, 4.5f, 15f];
        for (int i = 0; i < bollards.Length; i++)
        {
            props.Shape("Bollard" + i, MeshShape.Cylinder, new Vector3(bollards[i], 0.25f, 5.5f), new Vector3(0.4f, 0.5f, 0.4f), iron);
            props.Shape("BollardCap" + i, MeshShape.Sphere, new Vector3(bollards[i], 0.52f, 5.5f), new Vector3(0.56f, 0.2f, 0.56f), iron);
        }
        props.Box("MooringRope", new Vector3(-1.5f, 0.05f, 6.1f), new Vector3(0.08f, 0.08f, 1.4f), rope, new Vector3(25, 0, 0));

        props.Box("Crate", new Vector3(6.6f, 0.45f, 4.6f), new Vector3(0.9f, 0.9f, 0.9f), crate, new Vector3(0, 10, 0));
        props.Box("CrateTop", new Vector3(6.8f, 1.2f, 4.7f), new Vector3(0.6f, 0.6f, 0.6f), crate, new Vector3(0, -15, 0));
        props.Shape("Drum", MeshShape.Cylinder, new Vector3(-5.2f, 0.45f, 4.9f), new Vector3(0.6f, 0.9f, 0.6f), drum);
        props.Shape("Drum2", MeshShape.Cylinder, new Vector3(-4.5f, 0.45f, 5.2f), new Vector3(0.6f, 0.9f, 0.6f), drum);

        var pole = new Material("LampPole", Color.Hex("#35303C"));
        var lamp = PropBuilder.Glow("DockLamp", Color.Hex("#D87028"));
        // Each pole ends at 4.4 and its lamp begins at 4.34, so the lamp closes over the pole's
        // top; it also sits 0.2 nearer the fighters.
        foreach (var (name, x) in new[] { ("Lamp", -3.2f), ("Lamp2", 8.5f) })
        {
            props.Shape(name + "Pole", MeshShape.Cylinder, new Vector3(x, 2.2f, 5.3f), new Vector3(0.14f, 4.4f, 0.14f), pole);
            props.Box(name, new Vector3(x, 4.45f, 5.1f), new Vector3(0.5f, 0.22f, 0.5f), lamp);
        }
    }

    private static void BuildContainers(PropBuilder props)
    {
        var rust = Color.Hex("#5A2A1E");
        var red = Container("ContainerRed", Color.Hex("#B8402E"), rust);
        var teal = Container("ContainerTeal", Color.Hex("#1F8A8A"), rust);
        var yellow = Container("ContainerYellow", Color.Hex("#E8B13A"), rust);

        props.Box("ContainerLeft", new Vector3(-10.5f, 1.3f, 4.3f), ContainerSize, red);
        // Stacked containers are turned a few degrees and shifted a little, which breaks up the
        // straight rows without changing the heights.
        props.Box("ContainerLeftTop", new Vector3(-9.9f, 3.9f, 4.4f), ContainerSize, teal, new Vector3(0, 4, 0));
        props.Box("ContainerLeftEnd", new Vector3(-17f, 1.3f, 3.8f), ContainerSize, yellow);
        props.Box("ContainerLeftFar", new Vector3(-23f, 1.3f, 4.6f), ContainerSize, teal, new Vector3(0, -6, 0));

        props.Box("ContainerRight", new Vector3(11.5f, 1.3f, 4.1f), ContainerSize, yellow);
        props.Box("ContainerRightEnd", new Vector3(17.8f, 1.3f, 4.4f), ContainerSize, red);
        props.Box("ContainerRightMid", new Vector3(17.4f, 3.9f, 4.4f), ContainerSize, teal, new Vector3(0, -3, 0));
        props.Box("ContainerRightTop", new Vector3(18f, 6.5f, 4.5f), ContainerSize, yellow);
    }

    /// <summary>
    /// The paint and rust are in the texture, so the material's own colour stays white and does not
    /// tint them.
    /// </summary>
    private static Material Container(string name, Color paint, Color rust)
        => new(name, Color.White, ArenaTextures.Corrugated(paint, rust)) { Tiling = new Vector2(6, 1) };

    private static void BuildSkyAndWater(PropBuilder props)
    {
        var water = new Material("Water", Color.White, ArenaTextures.Water(Color.Hex("#3A3E78"), Color.Hex("#FFB070"))) { Tiling = new Vector2(30, 10), Emission = Color.Hex("#1A1030") };
        // An unlit material ignores the scene's lights, so the sky keeps its painted colours
        // whatever AddLights does.
        var sky = new Material("DuskSky", Color.White, ArenaTextures.Sky(Color.Hex("#2E2260"), Color.Hex("#C4527A"), Color.Hex("#FFA24D"), Color.Hex("#FFD08A"))) { Shader = Material.UnlitShader };
        var shore = new Material("FarShore", Color.Hex("#3A2442")) { Shader = Material.UnlitShader };
        var shoreLights = PropBuilder.Glow("ShoreLights", Color.Hex("#FFD27A"));

        props.Box("Water", new Vector3(0, -0.8f, 28f), new Vector3(200, 0.1f, 46), water);
        // Spans y from -3 to 27, and SkyAbove starts at exactly 27 in the same colour as the first
        // one given to the sky's texture. Changing this height or that colour means changing the
        // other box as well, or a seam shows.
        props.Box("Sky", new Vector3(0, 12f, 52f), new Vector3(170, 30, 0.5f), sky);
        // The sky's deepest colour carries on above it, so no view of the docks runs off the top of the sky.
        props.Box("SkyAbove", new Vector3(0, 49f, 52f), new Vector3(170, 44, 0.5f), new Material("DuskSkyAbove", Color.Hex("#2E2260")) { Shader = Material.UnlitShader });
        // Depth decides what covers what: the sky's face is at 51.75, the halo at about 51.3 and
        // the sun at 51, so the sun shows in front of its halo and both in front of the sky.
        props.Shape("SunHalo", MeshShape.Sphere, new Vector3(-22f, 2.6f, 51.3f), new Vector3(11, 11, 0.2f), new Material("SunHalo", Color.Hex("#FF9E58")) { Shader = Material.UnlitShader });
        props.Shape("Sun", MeshShape.Sphere, new Vector3(-22f, 2.6f, 51f), new Vector3(6, 6, 0.2f), PropBuilder.Glow("Sun", Color.Hex("#FFD27A")));

        float[] heights = [1.4f, 2.6f, 1.1f, 3.4f, 1.8f, 2.2f, 1.2f, 4f, 1.6f, 2.8f, 1.3f, 2f];
        for (int i = 0; i < heights.Length; i++)
        {
            // Blocks 10 wide at steps of 11 leave gaps of 1 in the skyline, from x = -60 to 61.
            float x = -60 + i * 11f;
            // Subtracting 0.8 puts each block's foot at the water's level, whatever its height: a
            // height of 4 gives a centre of 1.2 and a top of 3.2.
            props.Box("Shore" + i, new Vector3(x, heights[i] * 0.5f - 0.8f, 48f), new Vector3(10, heights[i], 2), shore);
            // The light sits 0.3 below the block's top, 2.9 for a height of 4, and at z 47, the
            // block's front face, so half of it sticks out and is visible.
            props.Box("ShoreLight" + i, new Vector3(x + 2f, heights[i] - 1.1f, 47f), new Vector3(0.5f, 0.25f, 0.1f), shoreLights);
        }
    }

    /// <summary>A harbour crane across the water, dark against the sky.</summary>
    private static void BuildCrane(PropBuilder props)
    {
        var steel = new Material("Crane", Color.Hex("#2A1B33")) { Shader = Material.UnlitShader };
        var cable = new Material("CraneCable", Color.Hex("#1E1424")) { Shader = Material.UnlitShader };
        var warning = PropBuilder.Glow("CraneLight", Color.Hex("#FF4A3A"));
        var hanging = Container("ContainerHanging", Color.Hex("#1F8A8A"), Color.Hex("#5A2A1E"));

        // The legs end at 7.5, inside the boom that starts at 7.3, so the joint shows no gap.
        props.Box("CraneLegLeft", new Vector3(8f, 3.5f, 20f), new Vector3(0.6f, 8, 0.6f), steel);
        props.Box("CraneLegRight", new Vector3(15f, 3.5f, 20f), new Vector3(0.6f, 8, 0.6f), steel);
        props.Box("CraneCrossBeam", new Vector3(11.5f, 5f, 20f), new Vector3(7.6f, 0.5f, 0.5f), steel);
        props.Box("CraneBrace", new Vector3(11.5f, 2.2f, 20f), new Vector3(7.8f, 0.25f, 0.25f), steel, new Vector3(0, 0, 38));
        props.Box("CraneBoom", new Vector3(6f, 7.6f, 20f), new Vector3(24, 0.6f, 0.6f), steel);
        props.Box("CraneCab", new Vector3(11.5f, 6.6f, 20f), new Vector3(2.2f, 1.4f, 1.6f), steel);
        // Near the boom's left end at -6, and just in front of its face at z 19.7, so the boom
        // does not hide it.
        props.Box("CraneLight", new Vector3(-5.8f, 7.6f, 19.6f), new Vector3(0.3f, 0.3f, 0.2f), warning);
        // Runs from 7.6, inside the boom, down to 5.2, just under the hanging container's top at
        // 5.3. Moving the container means moving or resizing the cable too.
        props.Box("CraneCable", new Vector3(1f, 6.4f, 20f), new Vector3(0.06f, 2.4f, 0.06f), cable);
        props.Box("ContainerHanging", new Vector3(1f, 4f, 20f), ContainerSize, hanging, new Vector3(0, 8, 0));
    }
}
