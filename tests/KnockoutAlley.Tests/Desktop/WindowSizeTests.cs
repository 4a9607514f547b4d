/*
 * Checks how a window size is read from text and fitted to a screen, and how a window's placement
 * survives on disk and is requested from the command line. The file tests work in a temporary
 * folder, and no test opens a window.
 */
using KnockoutAlley.Tests.Fixtures;
using KnockoutAlley.Tests.Hosting;

namespace KnockoutAlley.Tests.Desktop;

public class WindowSizeTests
{
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("800X450", 800, 450)]
    [InlineData(" 1920×1080 ", 1920, 1080)]
    [InlineData("320x180", 320, 180)]
    public void A_window_size_reads_as_width_by_height(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size, out _));
        Assert.Equal(new WindowSize(width, height), size);
    }

    /// <summary>
    /// The smaller rows come to about 88% of the screen's height: 768 * 0.88 is 675.84, giving 675
    /// rows and a width of 1201. A screen of 0 by 0 expects the full default.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2560, 1440, 1280, 720)]
    [InlineData(1366, 768, 1201, 675)]
    [InlineData(1280, 720, 1126, 633)]
    [InlineData(1024, 600, 938, 527)]
    [InlineData(0, 0, 1280, 720)]
    public void The_default_window_is_1280_by_720_or_the_same_shape_smaller_on_a_smaller_screen(int screenWidth, int screenHeight, int width, int height)
    {
        var size = WindowSize.FitTo(screenWidth, screenHeight);

        Assert.Equal(new WindowSize(width, height), size);
        // Whole pixels cannot hold 16:9 exactly, so the ratios are compared to one decimal: 938 /
        // 527 is about 1.780 against 1.778, and both round to 1.8.
        Assert.Equal(16f / 9f, (float)size.Width / size.Height, 1);
    }

    [Fact]
    public void The_window_is_remembered_and_a_damaged_memory_is_no_memory()
    {
        using var folder = new TempFolder();
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory);
        // The data folder does not exist yet, so Save has to create it.
        var path = folder.File("data/window.json");

        new WindowPlacement(40, 60, 1000, 562).Save(path, log);
        Assert.Equal(new WindowPlacement(40, 60, 1000, 562), WindowPlacement.Load(path, log));

        File.WriteAllText(path, "{ \"X\": ");
        Assert.Null(WindowPlacement.Load(path, log));
        // This text is valid JSON, so it is the tiny size that must get it refused.
        File.WriteAllText(path, """{ "X": 0, "Y": 0, "Width": 10, "Height": 10 }""");
        Assert.Null(WindowPlacement.Load(path, log));
        Assert.Equal(2, memory.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.Null(WindowPlacement.Load(folder.File("none.json"), log));
    }

    [Fact]
    public void The_command_line_hands_the_window_its_size_fullscreen_and_where_to_remember_it()
    {
        using var folder = new TempFolder();
        WindowRequest? asked = null;
        var stderr = new StringWriter();

        // The callback records the request and returns null in place of a window, and zero seconds
        // ends the run at once.
        int exit = Program.RunWithWindow(["--window", "800x450", "--fullscreen", "--headless", "--seconds", "0", "--data-dir", folder.Root],
            new StringWriter(), stderr, new TickCounterGame(), request => { asked = request; return null; });

        Assert.Equal(0, exit);
        Assert.Equal(new WindowRequest(new WindowSize(800, 450), true, Path.Combine(folder.Root, WindowPlacement.FileName)), asked);
    }
}
