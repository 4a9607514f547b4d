/*
 * Draws text and pictures in a real window and checks that going through the shared UI atlas
 * changes neither looks nor measurements while saving draw calls. Frame renders one frame and
 * reads it back as a screenshot, and AssertSameText compares two of them pixel by pixel. Other
 * tests count the draws in a batch and follow the atlas when it is full and starts again.
 */
using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace KnockoutAlley.Tests.Desktop;

/// <summary>Small text drawn from the UI atlas: it must look and measure as from its own font raster, and share a batch.</summary>
[Collection(WindowCollection.Name)]
public class AtlasTextTests(WindowFixture shared)
{
    /// <summary>
    /// Fractions of a pixel on purpose, so that both ways of drawing must place the text alike
    /// between pixels.
    /// </summary>
    private static readonly Vector2 At = new(40.3f, 50.6f);

    [WindowTheory]
    [InlineData("Hits : 9", 20f)]
    [InlineData("Ärger — “ÿ” ‰ → €\t?", 17f)]
    [InlineData("SCORE 0123456789", 17.4f)]
    // Greek and Cyrillic make the size's glyphs again; letters already placed keep their places.
    [InlineData("Hits Жизнь Ω", 18f)]
    public void Small_text_looks_and_measures_as_from_its_own_raster(string text, float size)
    {
        // raylib needs an open window before textures and fonts can be loaded, so it is fetched
        // ahead of the caches.
        _ = shared.Window;
        using var textures = new TextureCache();
        using var fonts = new FontCache(new Log());
        using var painter = new RaylibUiPainter(textures, fonts);

        // Puts a few letters of this size in the atlas beforehand, so the next frame mixes placed
        // letters with new ones.
        Frame(() => painter.DrawText("Hits", At, size, Color.White));
        var fromAtlas = Frame(() => painter.DrawText(text, At, size, Color.White));
        var fromRaster = Frame(() => DrawFromRaster(fonts, text, size));

        AssertSameText(fromRaster, fromAtlas);
        // Compared exactly: layout code relies on the measure, so no tolerance is given.
        Assert.Equal(Measure(fonts, text, size), painter.MeasureText(text, size));
    }

    [WindowFact]
    public void Fills_smooth_images_and_small_text_share_one_draw_call()
    {
        _ = shared.Window;
        using var textures = new TextureCache();
        using var fonts = new FontCache(new Log());
        using var painter = new RaylibUiPainter(textures, fonts);
        var plate = new Texture2D("Plate", 40, 20);
        plate.Fill(Color.Hex("#2C3350"));
        plate.Apply();
        void Hud()
        {
            painter.FillRect(new ScreenRect(10, 10, 200, 40), Color.Red);
            painter.DrawText("HEALTH", new Vector2(20, 20), 20f, Color.White);
            painter.DrawTexture(plate, new ScreenRect(0, 0, 1, 1), new ScreenRect(10, 60, 120, 60), Color.White);
            // Lies on top of the plate, so the painter has to keep the drawing order and cannot
            // gather text and pictures into separate groups.
            painter.DrawText("SCORE", new Vector2(20, 70), 18f, Color.White);
            painter.DrawText("Hits : 2", new Vector2(20, 90), 20f, Color.White);
            painter.FillRect(new ScreenRect(10, 130, 200, 4), Color.White);
        }

        Raylib.BeginDrawing();
        int draws;
        using (var count = new DrawCallCount())
        {
            // The first time puts the letters and the plate in the atlas, which empties the batch.
            Hud();
            // Sends off what the first pass left, so that the active batch holds only the second
            // pass.
            Rlgl.DrawRenderBatchActive();
            Hud();
            // Read before EndDrawing, which sends the batch. A change of texture between fill,
            // text and image would need a further draw and raise the count above 1.
            draws = count.Draws;
        }
        Raylib.EndDrawing();
        Assert.Equal(1, draws);
    }

    [WindowFact]
    public void A_full_atlas_starts_afresh_and_places_the_letters_again()
    {
        _ = shared.Window;
        using var textures = new TextureCache();
        using var fonts = new FontCache(new Log());
        using var painter = new RaylibUiPainter(textures, fonts);
        const string text = "Target : 8";
        // Moved down 200 pixels, clear of the picture drawn in the top left corner.
        var below = At + new Vector2(0f, 200f);
        var before = Frame(() => painter.DrawText(text, below, 20f, Color.White));
        // The picture does not fit beside the letters, so the atlas starts afresh and the picture takes their places.
        var picture = Picture("Picture", 480, Color.Red);
        var afresh = Frame(() =>
        {
            painter.DrawTexture(picture, new ScreenRect(0, 0, 1, 1), new ScreenRect(0, 0, 100, 100), Color.White);
            // Drawn in the same frame as the restart: if the letters' old places were still used,
            // the text would be cut from the red picture.
            painter.DrawText(text, below, 20f, Color.White);
        });

        Assert.True(afresh.At(50, 50) is { R: > 240, B: < 16 }, $"{afresh.At(50, 50)}");
        // Starts at row 150 because the picture, present in only one of the frames, covers the
        // rows above 100.
        AssertSameText(before, afresh, top: 150);
    }

    /// <summary>
    /// The argument of TryMakeRoom is a frame number. A restart drops what was placed and raises
    /// Generation; the next one is granted no sooner than 300 frames later.
    /// </summary>
    [WindowFact]
    public void A_full_atlas_starts_afresh_at_most_every_300_frames()
    {
        _ = shared.Window;
        using var atlas = new UiAtlas();
        // Either picture fits in the atlas alone, but not both together.
        var pictures = Enumerable.Range(0, 2).Select(i => Picture($"Picture {i}", 400, Color.White)).ToArray();
        bool Fits(int i) => atlas.TryGet(pictures[i], out _);

        // Nothing has been placed or turned away yet, so there is no reason to start again.
        Assert.False(atlas.TryMakeRoom(0));
        Assert.True(Fits(0));
        Assert.False(Fits(1));
        Assert.True(atlas.TryMakeRoom(0));
        Assert.Equal(1, atlas.Generation);
        Assert.True(Fits(1));
        // Leaves a picture waiting for room, so the refusal at frame 299 can only come from the
        // frame limit.
        Assert.False(Fits(0));
        Assert.False(atlas.TryMakeRoom(299));
        Assert.True(atlas.TryMakeRoom(300));
        Assert.Equal(2, atlas.Generation);
        Assert.True(Fits(0));
    }

    private static Texture2D Picture(string name, int side, Color color)
    {
        var picture = new Texture2D(name, side, side);
        picture.Fill(color);
        picture.Apply();
        return picture;
    }

    /// <summary>
    /// The black background makes frames comparable, and the screenshot is taken after EndDrawing,
    /// when everything batched has been drawn.
    /// </summary>
    private Screenshot Frame(Action draw)
    {
        var path = SceneFixtures.TempPng("atlas-text");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        draw();
        Raylib.EndDrawing();
        shared.Window.SaveScreenshot(path);
        return Screenshot.Load(path);
    }

    private static void DrawFromRaster(FontCache fonts, string text, float size)
        => Raylib.DrawTextEx(fonts.Get(size, text), text, At, size, 0f, Raylib_cs.Color.White);

    private static Vector2 Measure(FontCache fonts, string text, float size)
        => Raylib.MeasureTextEx(fonts.Get(size, text), text, size, 0f);

    // Text drawn at its raster's size matches to the pixel; scaled a little, the atlas's mipmaps may move a level or two.
    private static bool Near(Raylib_cs.Color a, Raylib_cs.Color b)
        => Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2;

    private static void AssertSameText(Screenshot expected, Screenshot actual, int top = 0)
    {
        // Two blank frames would match perfectly, so the expected one must first show more than 40
        // bright pixels.
        Assert.True(expected.Count(0, top, expected.Width, expected.Height, c => c.R > 128) > 40, "no text was drawn");
        var differing = new List<string>();
        for (int y = top; y < expected.Height; y++)
            for (int x = 0; x < expected.Width; x++)
                if (!Near(expected.At(x, y), actual.At(x, y))) differing.Add($"({x}, {y}) {expected.At(x, y)} / {actual.At(x, y)}");
        Assert.True(differing.Count == 0, $"{differing.Count} pixels differ, first {string.Join("; ", differing.Take(5))}");
    }
}
