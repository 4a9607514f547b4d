using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The five weapons an armed opponent may carry, by weapon number. Each is gripped at its origin and
/// points along +z from the fist.
/// </summary>
public static class WeaponMeshes
{
    public static MeshData[] All() => [Bat(), Pipe(), Knife(), Bottle(), SpikedClub()];

    public static MeshData Bat() => new MeshSketch("BaseballBat")
        .Lathe((-0.1f, 0.028f), (-0.085f, 0.028f), (-0.075f, 0.016f), (0.2f, 0.018f), (0.45f, 0.032f), (0.68f, 0.037f), (0.72f, 0.03f))
        .ToMesh();

    public static MeshData Pipe() => new MeshSketch("Pipe")
        .Lathe((-0.12f, 0.02f), (0.58f, 0.02f))
        .Box(new Vector3(0, 0, 0.6f), new Vector3(0.12f, 0.05f, 0.05f))
        .ToMesh();

    public static MeshData Knife() => new MeshSketch("Knife")
        .Box(new Vector3(0, 0, -0.01f), new Vector3(0.03f, 0.028f, 0.11f))
        .Box(new Vector3(0, 0, 0.05f), new Vector3(0.012f, 0.06f, 0.012f))
        .Blade(0.056f, 0.25f, 0.04f, 0.008f)
        .ToMesh();

    public static MeshData Bottle() => new MeshSketch("Bottle")
        .Lathe((-0.06f, 0.016f), (0.07f, 0.014f), (0.13f, 0.038f), (0.3f, 0.04f), (0.31f, 0.03f))
        .ToMesh();

    /// <summary>A heavy club with studs round its head.</summary>
    public static MeshData SpikedClub()
    {
        var club = new MeshSketch("SpikedClub").Lathe((-0.08f, 0.02f), (0.2f, 0.024f), (0.36f, 0.05f), (0.5f, 0.055f), (0.52f, 0.04f));
        for (int ring = 0; ring < 2; ring++)
            for (int i = 0; i < 6; i++)
            {
                float angle = (i + ring * 0.5f) * MathF.Tau / 6f;
                var at = new Vector3(MathF.Cos(angle) * 0.06f, MathF.Sin(angle) * 0.06f, 0.38f + ring * 0.09f);
                club.Box(at, new Vector3(0.025f));
            }
        return club.ToMesh();
    }
}
