/*
 * Draws through the UI painter into the shared window, saves the screen and checks single pixels
 * against known places. The first test draws the same frame twice, changing both textures in
 * between, so one set of calls proves both placement and re-upload. The second draws nothing: it
 * only compares measured text sizes, using widths to tell whether letters exist in the font.
 */
using Raylib = Raylib_cs.Raylib;

namespace KnockoutAlley.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class RaylibUiPainterTests(WindowFixture shared)
{

    [WindowFact]
    public void Rectangles_radial_fills_and_textures_land_where_the_top_left_pixel_coordinates_say()
    {
        // Unsmoothed, so the two texels stay hard-edged and their colours can be compared exactly.
        var texture = new Texture2D("Halves", 2, 1) { Smooth = false };
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 0, new Color(0f, 0f, 1f));
        texture.Apply();
        // A smooth image is drawn from the UI atlas, with its filtering.
        var smooth = new Texture2D("Smooth halves", 2, 1);
        smooth.SetPixel(0, 0, Color.Red);
        smooth.SetPixel(1, 0, new Color(0f, 0f, 1f));
        smooth.Apply();
        var before = SceneFixtures.TempPng("ui-before");
        var after = SceneFixtures.TempPng("ui-after");

        var window = shared.Window;
        // The painter is declared last and so disposed first, while the caches it was given are
        // still alive.
        using (var textures = new TextureCache())
        using (var fonts = new FontCache(new Log()))
        {
            using var painter = new RaylibUiPainter(textures, fonts);
            // Both frames run exactly these calls, so any difference between the two screenshots
            // comes from the textures alone.
            void Frame()
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                painter.FillRect(new ScreenRect(40, 30, 100, 50), new Color(0f, 1f, 0f));
                // A quarter turn clockwise from up covers the top-right quarter of the square.
                painter.DrawRadial(null, new ScreenRect(400, 100, 120, 120), 0.25f, 0f, clockwise: true, Color.White);
                // Half a turn counter-clockwise from the right covers the top half.
                painter.DrawRadial(null, new ScreenRect(400, 220, 120, 120), 0.5f, 90f, clockwise: false, Color.White);
                painter.DrawTexture(texture, new ScreenRect(0, 0, 1, 1), new ScreenRect(200, 200, 100, 50), Color.White);
                painter.DrawTexture(smooth, new ScreenRect(0, 0, 1, 1), new ScreenRect(200, 300, 100, 50), Color.White);
                Raylib.EndDrawing();
            }
            Frame();
            window.SaveScreenshot(before);
            // Only the left texel changes, and Apply follows the edit before the next frame is
            // drawn.
            texture.SetPixel(0, 0, Color.White);
            texture.Apply();
            smooth.SetPixel(0, 0, Color.White);
            smooth.Apply();
            Frame();
            window.SaveScreenshot(after);
        }

        var shot = Screenshot.Load(before);
        // Inside the green rectangle, which spans 40 to 140 and 30 to 80; the next two points lie
        // just outside it.
        Assert.Equal(new Raylib_cs.Color(0, 255, 0, 255), shot.At(90, 55));
        Assert.Equal(new Raylib_cs.Color(0, 0, 0, 255), shot.At(30, 20));
        Assert.Equal(new Raylib_cs.Color(0, 0, 0, 255), shot.At(90, 90));
        // The square's centre is 460,160. This point is 50 right and 55 up, about 74 pixels away
        // and beyond the half side of 60, so the fill must reach into the corners and not stop at
        // a circle.
        Assert.Equal(Raylib_cs.Color.White, shot.At(510, 105));
        Assert.Equal(Raylib_cs.Color.White, shot.At(465, 155));
        // Just left of the centre line, then below the centre: both outside the top-right quarter.
        Assert.Equal(new Raylib_cs.Color(0, 0, 0, 255), shot.At(455, 130));
        Assert.Equal(new Raylib_cs.Color(0, 0, 0, 255), shot.At(490, 190));
        // The lower square's centre is 460,280, so the first two points are in its top half and
        // the third, 10 pixels below the centre, is not.
        Assert.Equal(Raylib_cs.Color.White, shot.At(405, 275));
        Assert.Equal(Raylib_cs.Color.White, shot.At(515, 225));
        Assert.Equal(new Raylib_cs.Color(0, 0, 0, 255), shot.At(460, 290));
        // Two texels over 100 pixels put their centres at x 225 and 275.
        Assert.Equal(new Raylib_cs.Color(255, 0, 0, 255), shot.At(225, 225));
        Assert.Equal(new Raylib_cs.Color(0, 0, 255, 255), shot.At(275, 225));
        // Texel centres of the smooth image sample it alone, and its edges blend as a repeating texture does.
        Assert.True(shot.At(225, 325) is { R: > 240, B: < 16 }, $"{shot.At(225, 325)}");
        Assert.True(shot.At(275, 325) is { R: < 16, B: > 240 }, $"{shot.At(275, 325)}");
        // At the outermost pixels the filter mixes in the texel from the opposite edge, so red and
        // blue each come out near half.
        Assert.True(shot.At(200, 325) is { R: > 96, B: > 96 } && shot.At(299, 325) is { R: > 96, B: > 96 }, $"{shot.At(200, 325)} {shot.At(299, 325)}");
        // A changed texture is uploaded again, in the atlas too.
        var changed = Screenshot.Load(after);
        Assert.Equal(Raylib_cs.Color.White, changed.At(225, 225));
        Assert.True(changed.At(225, 325) is { R: > 240, G: > 240, B: > 240 }, $"{changed.At(225, 325)}");
    }

    [WindowFact]
    public void Text_is_measured_with_its_letters_including_greek_cyrillic_and_dashes()
    {
        _ = shared.Window;
        using var textures = new TextureCache();
        using var fonts = new FontCache(new Log());
        using var painter = new RaylibUiPainter(textures, fonts);

        var hello = painter.MeasureText("KNOCKOUT", 32f);
        Assert.InRange(hello.Y, 30f, 40f);
        Assert.True(painter.MeasureText("KNOCKOUT ALLEY", 32f).X > hello.X);
        // Twice the size should give about twice the width; 1.8 leaves room for rounding.
        Assert.True(painter.MeasureText("KNOCKOUT", 64f).X > hello.X * 1.8f);
        // Letters missing from the font would all be drawn as '?'.
        Assert.NotEqual(painter.MeasureText("????", 32f).X, painter.MeasureText("ЖЖЖЖ", 32f).X);
        Assert.NotEqual(painter.MeasureText("????", 32f).X, painter.MeasureText("ΩΩΩΩ", 32f).X);
        Assert.NotEqual(painter.MeasureText("????", 32f).X, painter.MeasureText("————", 32f).X);
        Assert.Equal(System.Numerics.Vector2.Zero, painter.MeasureText("", 32f));
    }
}
