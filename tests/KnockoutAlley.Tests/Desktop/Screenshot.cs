/*
 * Loads a screenshot into memory so that tests can ask about pixels after the file is gone. Load
 * copies every pixel into one array, then frees the image and deletes the file, even if the
 * copying throws. A path can therefore be loaded only once.
 */
using Raylib = Raylib_cs.Raylib;

namespace KnockoutAlley.Tests.Desktop;

/// <summary>A saved PNG read back as pixels (the file is removed once read), with a few questions the tests ask of it.</summary>
internal sealed class Screenshot
{
    /// <summary>
    /// Row by row, at y * Width + x. Keep x below Width: x = Width would read the first pixel of
    /// the next row.
    /// </summary>
    private readonly Raylib_cs.Color[] _pixels;

    private Screenshot(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            var pixels = new Raylib_cs.Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++) pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    /// <summary>Top-left origin, y down, like the file.</summary>
    public Raylib_cs.Color At(int x, int y) => _pixels[y * Width + x];

    /// <summary>
    /// Right and bottom are exclusive, so two halves split at Width / 2 share no column.
    /// </summary>
    public int Count(int left, int top, int right, int bottom, Func<Raylib_cs.Color, bool> match)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (match(At(x, y))) count++;
        return count;
    }

    public static bool IsRed(Raylib_cs.Color c) => c.R > 140 && c.G < 90 && c.B < 90;
}
