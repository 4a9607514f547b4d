using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// The city past the roof's parapet: two rows of towers with lit windows, a sunset sky and the sun low
/// on the right. Everything here is unlit, so it keeps its colours whatever the lights do.
/// </summary>
public static class RooftopSkyline
{
    // The towers' feet sink out of sight below the parapet.
    private const float Foot = -30f;
    private const float WindowTile = 3.5f;

    public static void Build(PropBuilder props)
    {
        var near = ArenaTextures.Windows(Color.Hex("#2C2444"), Color.Hex("#FFD27A"), Color.Hex("#3C3660"), seed: 21);
        var far = ArenaTextures.Windows(Color.Hex("#3E2E52"), Color.Hex("#FFB86A"), Color.Hex("#4A3C64"), seed: 22);
        Row(props, "Tower", near, z: 27f, count: 16, width: 9f, minHeight: -1f, maxHeight: 7f, seed: 31);
        Row(props, "FarTower", far, z: 44f, count: 20, width: 10f, minHeight: 2f, maxHeight: 13f, seed: 32);

        var sky = new Material("SunsetSky", Color.White, ArenaTextures.Sky(Color.Hex("#2B3A7A"), Color.Hex("#E0607A"), Color.Hex("#FFB25A"), Color.Hex("#FFD9A0"), seed: 5)) { Shader = Material.UnlitShader };
        props.Box("Sky", new Vector3(0, 14f, 60f), new Vector3(220, 40, 0.5f), sky);
        // The sky's deepest colour carries on above it, so no view of the roof runs off the top of the sky.
        props.Box("SkyAbove", new Vector3(0, 57f, 60f), new Vector3(220, 46, 0.5f), new Material("SunsetSkyAbove", Color.Hex("#2B3A7A")) { Shader = Material.UnlitShader });
        props.Shape("SunHalo", MeshShape.Sphere, new Vector3(22f, 6f, 59.3f), new Vector3(14, 14, 0.2f), new Material("SunHalo", Color.Hex("#FFC070")) { Shader = Material.UnlitShader });
        props.Shape("Sun", MeshShape.Sphere, new Vector3(22f, 6f, 59f), new Vector3(8, 8, 0.2f), PropBuilder.Glow("Sun", Color.Hex("#FFD070")));
    }

    private static void Row(PropBuilder props, string name, Texture2D windows, float z, int count, float width, float minHeight, float maxHeight, int seed)
    {
        float start = -(count - 1) * width * 0.5f;
        for (int i = 0; i < count; i++)
        {
            float w = width * (0.6f + 0.35f * ProceduralTextures.Noise(i, 1, seed));
            float top = minHeight + (maxHeight - minHeight) * ProceduralTextures.Noise(i, 2, seed);
            float depth = 6f + 4f * ProceduralTextures.Noise(i, 3, seed);
            float height = top - Foot;
            var material = new Material($"{name}{i}", Color.White * (0.8f + 0.2f * ProceduralTextures.Noise(i, 5, seed)), windows)
            {
                Shader = Material.UnlitShader,
                Tiling = new Vector2(MathF.Round(w / WindowTile * 4f) / 4f, height / WindowTile),
            };
            var x = start + i * width + (ProceduralTextures.Noise(i, 4, seed) - 0.5f) * width * 0.3f;
            props.Box($"{name}{i}", new Vector3(x, Foot + height * 0.5f, z + depth * 0.5f), new Vector3(w, height, depth), material);
        }
    }
}
