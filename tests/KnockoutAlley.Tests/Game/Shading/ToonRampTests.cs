using System.Numerics;
using KnockoutAlley.Tests.Desktop;

namespace KnockoutAlley.Tests.Game.Shading;

/// <summary>The scene shader lights surfaces in bands: within a band the shade holds, between bands it steps.</summary>
[Collection(WindowCollection.Name)]
public class ToonRampTests(WindowFixture shared)
{
    // How squarely the light meets the surface: pairs in the shade, the half light and the full light.
    private static readonly float[] Facings = [-0.6f, -0.3f, 0.18f, 0.3f, 0.74f, 0.9f];

    [WindowFact]
    public void A_lit_surface_shows_shade_half_light_and_full_light_as_bands()
    {
        var world = SceneFixtures.CameraAndLight(new Vector3(0f, 0f, -5f), Vector3.Zero);
        world.Rendering.Ambient = new Color(0.1f, 0.1f, 0.1f);
        var sun = world.FindObjectOfType<DirectionalLight>()!;
        sun.Intensity = 0.8f;
        // A white wall square to the camera: its face looks back along -z with no rim, so only the light's
        // angle changes what it shows.
        SceneFixtures.AddShape(world, "Wall", MeshShape.Box, Vector3.Zero, Color.White, new Vector3(6f, 6f, 0.2f));

        var shade = new int[Facings.Length];
        for (int i = 0; i < Facings.Length; i++)
        {
            float facing = Facings[i];
            sun.Transform.Rotation = Rotations.LookRotation(new Vector3(MathF.Sqrt(1f - facing * facing), 0f, facing), Vector3.UnitY);
            var path = SceneFixtures.TempPng("toon");
            shared.Window.Draw(world);
            shared.Window.SaveScreenshot(path);
            shade[i] = Screenshot.Load(path).At(WindowFixture.Width / 2, WindowFixture.Height / 2).G;
        }

        string profile = string.Join(", ", Facings.Select((f, i) => $"{f}: {shade[i]}"));
        for (int band = 0; band < 3; band++)
            Assert.True(Math.Abs(shade[2 * band + 1] - shade[2 * band]) <= 3, $"band {band} is not flat: {profile}");
        for (int band = 1; band < 3; band++)
            Assert.True(shade[2 * band] - shade[2 * band - 1] >= 40, $"no step up to band {band}: {profile}");
    }
}
