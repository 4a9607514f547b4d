/*
 * Fills a world with a gym's static props, fog and lights through two separate calls: Build makes
 * the scenery and AddLights the lights, so a lit arena needs both. Build sets the world's ambient
 * light and fog, then passes one PropBuilder, tied to the "Arena" object, through four private
 * steps. Those steps agree on heights: the canvas surface is y = 0 and the room floor lies 0.9
 * below it. Positions are centres and sizes full extents, so an edge is the centre plus or minus
 * half the size.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// The third theme's place: a boxing ring in an underground gym. The ring is roped on the back and the
/// sides only, so the camera looks in through the open front; punch bags, benches and lockers stand
/// behind it against painted concrete, under warm hanging lamps.
/// </summary>
public static class GymArena
{
    /// <summary>
    /// Posts and ropes span x = −16.6 to 16.6 and z = −4.3 to 3.3. BuildRing names posts by the
    /// sign of z, so RingBack must stay positive and RingFront negative. The stool and the bucket
    /// have fixed positions and do not follow these values.
    /// </summary>
    private const float RingHalfWidth = 16.6f, RingBack = 3.3f, RingFront = -4.3f;
    /// <summary>
    /// BuildRing picks each rope's material by the same index, so a fourth height needs a fourth
    /// entry in its ropes array, or the loop runs past the end.
    /// </summary>
    private static readonly float[] RopeHeights = [0.5f, 0.9f, 1.3f];

    public static SceneObject Build(World world)
    {
        var rendering = world.Rendering;
        // Ambient light and fog are set on the world, not on the returned object, so removing the
        // arena alone would leave them in force.
        rendering.Ambient = Color.Hex("#362C27");
        rendering.Fog = true;
        rendering.FogColor = Color.Hex("#17110E");
        rendering.FogDensity = 0.03f;

        var arena = world.CreateObject("Arena");
        var props = new PropBuilder(world, arena);
        BuildRoom(props);
        BuildRing(props);
        BuildEquipment(props);
        BuildLamps(props);
        return arena;
    }

    public static void AddLights(World world)
    {
        var key = world.CreateObject("LampLight");
        key.Transform.Rotation = Rotations.Euler(55, 15, 0);
        var light = key.AddComponent<DirectionalLight>();
        light.Color = Color.Hex("#FFC98A");
        light.Intensity = 0.9f;

        var back = world.CreateObject("BackLight");
        // The yaw of 200 turns this light roughly against the camera's view along +z, so it
        // catches the fighters from behind and sets them off from the dark room.
        back.Transform.Rotation = Rotations.Euler(25, 200, 0);
        var rim = back.AddComponent<DirectionalLight>();
        rim.Color = Color.Hex("#4A5A8A");
        rim.Intensity = 0.5f;
    }

    private static void BuildRoom(PropBuilder props)
    {
        var wall = new Material("GymWall", Color.White, ArenaTextures.Concrete(Color.Hex("#6C6E68"))) { Tiling = new Vector2(14, 2) };
        var floor = new Material("GymFloor", Color.White, ArenaTextures.Concrete(Color.Hex("#4E4A46"), seed: 12)) { Tiling = new Vector2(14, 5) };
        var red = new Material("WallStripeRed", Color.Hex("#B3262E"));
        var yellow = new Material("WallStripeYellow", Color.Hex("#E0A526"));
        var steel = new Material("Steel", Color.Hex("#3C3E44"));

        // The top is at −0.95 + 0.05 = −0.9. Walls, ring skirt, bench legs and lockers all start
        // at that height, so they must move with the floor.
        props.Box("Floor", new Vector3(0, -0.95f, 2f), new Vector3(70, 0.1f, 24), floor);
        // Reaches from −0.9 to 9.1, exactly where the upper wall begins; its front face is at z =
        // 10 − 0.3 = 9.7.
        props.Box("BackWall", new Vector3(0, 4.1f, 10f), new Vector3(70, 10, 0.6f), wall);
        // Dark upper wall up into the roof, so the room has no open top above the back wall.
        props.Box("UpperWall", new Vector3(0, 13.1f, 10f), new Vector3(70, 8, 0.6f), new Material("GymUpperWall", Color.Hex("#2A2B2A")));
        // The front of the stripe is at z = 9.655, just ahead of the wall face at 9.7, so the two
        // surfaces do not flicker through each other.
        props.Box("StripeRed", new Vector3(0, 2.6f, 9.68f), new Vector3(70, 0.7f, 0.05f), red);
        props.Box("StripeYellow", new Vector3(0, 3.15f, 9.68f), new Vector3(70, 0.18f, 0.05f), yellow);
        foreach (var side in new[] { -1f, 1f })
        {
            string name = side < 0 ? "Left" : "Right";
            props.Box(name + "Wall", new Vector3(side * 24f, 4.1f, 2f), new Vector3(0.6f, 10, 24), wall);
            // The wall's inner face is 24 − 0.3 = 23.7 from the middle and the stripe reaches in
            // to 23.655; multiplying by side mirrors the pair.
            props.Box(name + "WallStripe", new Vector3(side * 23.68f, 2.6f, 2f), new Vector3(0.05f, 0.7f, 24), red);
        }
        props.Box("BagBeam", new Vector3(0, 6.5f, 6.5f), new Vector3(70, 0.35f, 0.35f), steel);
        // A cylinder's length runs along y, so 70 goes there and the 90 degree turn about z lays
        // the pipe along x.
        props.Shape("Pipe", MeshShape.Cylinder, new Vector3(0, 6.2f, 9.5f), new Vector3(0.3f, 70, 0.3f), steel, new Vector3(0, 0, 90));

        var banner = ArenaTextures.Banner("KNOCKOUT", 4f, Color.Hex("#B3262E"), Color.Hex("#F2E6CC"), Color.Hex("#E0A526"));
        props.Box("Banner", new Vector3(0, 4.7f, 9.65f), new Vector3(6, 1.5f, 0.05f), new Material("Banner", Color.White, banner));
        props.Box("ExitSign", new Vector3(-17f, 4.3f, 9.65f), new Vector3(0.9f, 0.35f, 0.05f), PropBuilder.Glow("ExitSign", Color.Hex("#2FD47A")));
    }

    private static void BuildRing(PropBuilder props)
    {
        var canvas = new Material("Canvas", Color.White, ArenaTextures.Canvas(Color.Hex("#D2C6AC"))) { Tiling = new Vector2(8, 2) };
        var skirt = new Material("RingSkirt", Color.Hex("#1E2A4A"));
        var logo = new Material("RingLogo", Color.Hex("#B3262E"));
        var post = new Material("RingPost", Color.Hex("#C8C8CC"));
        var redPad = new Material("CornerRed", Color.Hex("#C42A30"));
        var bluePad = new Material("CornerBlue", Color.Hex("#2850B0"));
        Material[] ropes = [logo, new Material("RopeWhite", Color.Hex("#F0ECE4")), logo];

        float depth = RingBack - RingFront, middle = (RingBack + RingFront) * 0.5f;
        // The top lies at −0.05 + 0.05 = 0, level with the fighters' feet. With depth 7.6 and
        // middle −0.5, the canvas extends 0.5 past the posts at front and back and 0.4 at each
        // side.
        props.Box("Canvas", new Vector3(0, -0.05f, middle), new Vector3(RingHalfWidth * 2 + 0.8f, 0.1f, depth + 1f), canvas);
        // Fills the height from the floor at −0.9 to the canvas underside at −0.1, set in 0.2 from
        // the canvas edge all round.
        props.Box("RingSkirt", new Vector3(0, -0.5f, middle), new Vector3(RingHalfWidth * 2 + 0.4f, 0.8f, depth + 0.6f), skirt);
        // The three discs rise in steps of 0.005, with tops at 0.01, 0.015 and 0.02, so each
        // smaller one shows above the larger and leaves a ring of it visible.
        props.Shape("LogoOuter", MeshShape.Cylinder, new Vector3(0, 0.005f, 0.3f), new Vector3(4.4f, 0.01f, 4.4f), logo);
        props.Shape("LogoInner", MeshShape.Cylinder, new Vector3(0, 0.01f, 0.3f), new Vector3(3.6f, 0.01f, 3.6f), canvas);
        props.Shape("LogoCore", MeshShape.Cylinder, new Vector3(0, 0.015f, 0.3f), new Vector3(2.4f, 0.01f, 2.4f), skirt);

        // Pad colours match across the diagonals: red at back left and front right, blue at the
        // other two corners.
        foreach (var (x, z, pad) in new[] { (-RingHalfWidth, RingBack, redPad), (RingHalfWidth, RingBack, bluePad), (-RingHalfWidth, RingFront, bluePad), (RingHalfWidth, RingFront, redPad) })
        {
            string name = $"Post{(x < 0 ? "Left" : "Right")}{(z > 0 ? "Back" : "Front")}";
            props.Shape(name, MeshShape.Cylinder, new Vector3(x, 0.8f, z), new Vector3(0.3f, 1.6f, 0.3f), post);
            // Covers 0.35 to 1.45, so all three rope heights meet the post behind padding.
            props.Box(name + "Pad", new Vector3(x, 0.9f, z), new Vector3(0.42f, 1.1f, 0.42f), pad);
        }
        for (int i = 0; i < RopeHeights.Length; i++)
        {
            float y = RopeHeights[i];
            props.Box("RopeBack" + i, new Vector3(0, y, RingBack), new Vector3(RingHalfWidth * 2, 0.07f, 0.07f), ropes[i]);
            props.Box("RopeLeft" + i, new Vector3(-RingHalfWidth, y, middle), new Vector3(0.07f, 0.07f, depth), ropes[i]);
            props.Box("RopeRight" + i, new Vector3(RingHalfWidth, y, middle), new Vector3(0.07f, 0.07f, depth), ropes[i]);
        }
    }

    private static void BuildEquipment(PropBuilder props)
    {
        var chain = new Material("Chain", Color.Hex("#8A8A90"));
        Material[] bags = [new("BagRed", Color.Hex("#A3232A")), new("BagBlack", Color.Hex("#24242A")), new("BagLeather", Color.Hex("#7A4A2A"))];
        var strap = new Material("BagStrap", Color.Hex("#E0A526"));
        // The z and height of the bags are fixed by the beam in BuildRoom; just x varies here.
        float[] bagX = [-9f, -5.5f, 6.5f, 10.5f];
        for (int i = 0; i < bagX.Length; i++)
        {
            var x = bagX[i];
            // Hangs from 6.5, inside the beam, down to 2.7, where the top of the bag is (1.85 +
            // 0.85).
            props.Box("BagChain" + i, new Vector3(x, 4.6f, 6.5f), new Vector3(0.05f, 3.8f, 0.05f), chain);
            // The remainder reuses the three materials in turn, so the fourth bag (i = 3) is red
            // again.
            props.Shape("PunchBag" + i, MeshShape.Capsule, new Vector3(x, 1.85f, 6.5f), new Vector3(0.8f, 1.7f, 0.8f), bags[i % bags.Length]);
            props.Shape("BagStrap" + i, MeshShape.Cylinder, new Vector3(x, 2.35f, 6.5f), new Vector3(0.84f, 0.12f, 0.84f), strap);
        }

        var seat = new Material("BenchSeat", Color.Hex("#6A1E24"));
        var frame = new Material("BenchFrame", Color.Hex("#2A2A30"));
        foreach (var (name, x) in new[] { ("Bench", -2.5f), ("Bench2", 3.5f) })
        {
            props.Box(name, new Vector3(x, -0.4f, 8.6f), new Vector3(2.4f, 0.14f, 0.55f), seat);
            // Legs run from the floor at −0.9 to −0.46, ending 0.01 inside the seat so that no gap
            // shows.
            props.Box(name + "LegLeft", new Vector3(x - 1f, -0.68f, 8.6f), new Vector3(0.1f, 0.44f, 0.4f), frame);
            props.Box(name + "LegRight", new Vector3(x + 1f, -0.68f, 8.6f), new Vector3(0.1f, 0.44f, 0.4f), frame);
        }

        var lockers = new Material("Lockers", Color.White, ProceduralTextures.Stripes("Lockers", Color.Hex("#3A5A8A"), Color.Hex("#2C4670"), 8)) { Tiling = new Vector2(1, 1) };
        props.Box("Lockers", new Vector3(16f, 0.2f, 9.35f), new Vector3(6, 2.2f, 0.6f), lockers);
        props.Box("LockersLeft", new Vector3(-15f, 0.2f, 9.35f), new Vector3(4, 2.2f, 0.6f), lockers);
        // Stool and bucket stand on the canvas in the back corners, so their bases are at 0 and
        // not at the room floor's −0.9.
        props.Shape("Stool", MeshShape.Cylinder, new Vector3(-15.7f, 0.3f, 2.6f), new Vector3(0.5f, 0.6f, 0.5f), frame);
        props.Shape("Bucket", MeshShape.Cylinder, new Vector3(15.7f, 0.2f, 2.6f), new Vector3(0.4f, 0.4f, 0.4f), new Material("Bucket", Color.Hex("#2850B0")));
    }

    private static void BuildLamps(PropBuilder props)
    {
        var cord = new Material("LampCord", Color.Hex("#1A1A1E"));
        var shade = new Material("LampShade", Color.Hex("#2E4A3A"));
        var bulb = PropBuilder.Glow("LampBulb", Color.Hex("#E8A048"));
        // The tuple order is x, z, y: depth comes before height. The outer two lamps hang farther
        // back and higher.
        foreach (var (x, z, y) in new[] { (-8f, 2.2f, 4.6f), (0f, 2.2f, 4.6f), (8f, 2.2f, 4.6f), (-16f, 6f, 5.4f), (16f, 6f, 5.4f) })
        {
            // The format writes a sign for nonzero x, giving Lamp-8, Lamp0 and Lamp+8; names stay
            // distinct as long as no two lamps share a rounded x.
            string name = $"Lamp{x:+0;-0;0}";
            props.Box(name + "Cord", new Vector3(x, y + 2f, z), new Vector3(0.04f, 4f, 0.04f), cord);
            props.Shape(name + "Shade", MeshShape.Cone, new Vector3(x, y, z), new Vector3(1.1f, 0.55f, 1.1f), shade);
            // The bulb's centre is at the shade's lower edge (0.55 / 2 ≈ 0.28), so its lower half
            // shows beneath.
            props.Shape(name, MeshShape.Sphere, new Vector3(x, y - 0.28f, z), new Vector3(0.4f, 0.4f, 0.4f), bulb);
        }
    }
}
