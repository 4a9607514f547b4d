/*
 * Builds the static backdrop round the menu's roof by adding boxes and one sphere through the
 * PropBuilder that StageSet.Build passes in. Build works outwards from StageSet.Centre: a jittered
 * ring of towers, then the block under the roof, the streets and the sky box. Street level is Y 0,
 * while the centre lies at FloorY, so ground-based pieces replace its Y instead of adding to it.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The city at night round the menu's roof: a ring of towers with lit windows, the block the roof tops,
/// dark streets far below and a night sky on every side. All unlit, so the windows glow whatever the
/// lights do; the fog sinks the far towers into the haze.
/// </summary>
public static class StageSkyline
{
    private const int Towers = 34;
    private const float WindowTile = 3.5f;

    public static void Build(PropBuilder props)
    {
        var near = ArenaTextures.Windows(Color.Hex("#1C2040"), Color.Hex("#FFD98A"), Color.Hex("#2A3060"), seed: 41);
        var far = ArenaTextures.Windows(Color.Hex("#242850"), Color.Hex("#9FD0FF"), Color.Hex("#303868"), seed: 42);
        for (int i = 0; i < Towers; i++)
        {
            // Each tower owns a slot of 360 / 34, about 10.6 degrees, and a noise value of 1
            // shifts it 0.4 of a slot, about 4.2. The differing second arguments keep angle,
            // radius, width and height from sharing one value.
            float angle = (i + 0.4f * ProceduralTextures.Noise(i, 1, 51)) * MathF.Tau / Towers;
            float radius = 34f + 30f * ProceduralTextures.Noise(i, 2, 51);
            float width = 7f + 5f * ProceduralTextures.Noise(i, 3, 51);
            float top = 16f + 32f * ProceduralTextures.Noise(i, 4, 51);
            var centre = StageSet.Centre + new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            // The texture goes by index, not by distance, so "far" towers can stand close. The yaw
            // equals the ring angle, which turns a broad side to the roof.
            Tower(props, $"Tower{i}", i % 3 == 0 ? far : near, centre with { Y = 0 }, width, top, angle * GameMath.Rad2Deg);
        }

        // The block under the roof, its windows lit like the rest.
        var block = new Material("Block", Color.White * 0.8f, near)
        {
            Shader = Material.UnlitShader,
            Tiling = new Vector2(StageSet.Size.X / WindowTile, StageSet.FloorY / WindowTile),
        };
        // Spans Y 0 to 29.6, just under the roof slab's underside at 29.78; the trimmed footprint
        // keeps its walls from coinciding with the slab's edges.
        props.Box("Block", StageSet.Centre with { Y = StageSet.FloorY * 0.5f - 0.2f }, new Vector3(StageSet.Size.X - 0.2f, StageSet.FloorY - 0.4f, StageSet.Size.Z - 0.2f), block);
        props.Box("Streets", StageSet.Centre with { Y = -0.1f }, new Vector3(400, 0.2f, 400), new Material("Streets", Color.Hex("#0A0C18")) { Shader = Material.UnlitShader });

        var sky = new Material("NightSky", Color.White, ArenaTextures.Sky(Color.Hex("#070A1E"), Color.Hex("#16204A"), Color.Hex("#3A3A78"), Color.Hex("#2A2E60"), seed: 9)) { Shader = Material.UnlitShader };
        const float reach = 110f, height = 90f;
        // Walls 90 high centred at 40 run from -5 to 85: their feet sink below the streets and
        // their tops meet SkyTop.
        var middle = StageSet.Centre with { Y = height * 0.5f - 5f };
        props.Box("SkyNorth", middle + new Vector3(0, 0, reach), new Vector3(2 * reach, height, 0.5f), sky);
        props.Box("SkySouth", middle - new Vector3(0, 0, reach), new Vector3(2 * reach, height, 0.5f), sky);
        props.Box("SkyEast", middle + new Vector3(reach, 0, 0), new Vector3(0.5f, height, 2 * reach), sky);
        props.Box("SkyWest", middle - new Vector3(reach, 0, 0), new Vector3(0.5f, height, 2 * reach), sky);
        props.Box("SkyTop", StageSet.Centre with { Y = height - 5f }, new Vector3(2 * reach, 0.5f, 2 * reach), new Material("NightSkyTop", Color.Hex("#070A1E")) { Shader = Material.UnlitShader });
        props.Shape("Moon", MeshShape.Sphere, StageSet.Centre + new Vector3(-60f, 58f, -85f), new Vector3(9, 9, 9), PropBuilder.Glow("Moon", Color.Hex("#E8ECFF")));
    }

    private static void Tower(PropBuilder props, string name, Texture2D windows, Vector3 foot, float width, float top, float yaw)
    {
        float depth = width * 0.8f;
        var material = new Material(name, Color.White * (0.75f + 0.25f * ProceduralTextures.Noise((int)foot.X, (int)foot.Z, 7)), windows)
        {
            Shader = Material.UnlitShader,
            Tiling = new Vector2(MathF.Round(width / WindowTile * 4f) / 4f, top / WindowTile),
        };
        props.Box(name, foot + new Vector3(0, top * 0.5f, 0), new Vector3(width, top, depth), material, new Vector3(0, yaw, 0));
    }
}
