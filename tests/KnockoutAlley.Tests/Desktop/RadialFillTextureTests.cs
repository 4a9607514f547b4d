/*
 * Draws a filled ring after a plain rectangle and reads the screen back, to prove that the ring
 * samples its own image even when other shapes are already batched. The picture is solid red and
 * the tint white, so a lost texture would show as white and fail the red check.
 */
using Raylib = Raylib_cs.Raylib;

namespace KnockoutAlley.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class RadialFillTextureTests(WindowFixture shared)
{
    [WindowFact]
    public void A_radial_fill_after_other_images_shows_its_own_picture_not_plain_white()
    {
        var red = new Texture2D("Red ring", 4, 4);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) red.SetPixel(x, y, Color.Red);
        red.Apply();
        var path = SceneFixtures.TempPng("radial-texture");
        var window = shared.Window;

        using (var textures = new TextureCache())
        using (var fonts = new FontCache(new Log()))
        {
            using var painter = new RaylibUiPainter(textures, fonts);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // Rectangles go into the batch as quads first, as a page's plates do before its ring.
            painter.FillRect(new ScreenRect(10, 10, 50, 50), new Color(0f, 1f, 0f));
            // An amount of 1 fills the whole square, which spans 200 to 320 and 100 to 220; its
            // centre, 260,160, is sampled below.
            painter.DrawRadial(red, new ScreenRect(200, 100, 120, 120), 1f, 0f, clockwise: true, Color.White);
            Raylib.EndDrawing();
            window.SaveScreenshot(path);
        }

        var shot = Screenshot.Load(path);
        Assert.True(Screenshot.IsRed(shot.At(260, 160)), $"the fill shows {shot.At(260, 160)}");
    }
}
