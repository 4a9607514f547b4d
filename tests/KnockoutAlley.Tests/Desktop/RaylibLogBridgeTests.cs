/*
 * Checks how raylib's own messages reach the game's log. The first test maps levels directly, with
 * the oversized-glyph warning lowered to Debug. The second draws real text in the shared window
 * and looks through the lines the fixture has collected.
 */
using Rl = Raylib_cs;

namespace KnockoutAlley.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class RaylibLogBridgeTests(WindowFixture shared)
{
    [Theory]
    [InlineData(Rl.TraceLogLevel.Info, "TEXTURE: [ID 3] Texture loaded successfully", LogLevel.Info)]
    [InlineData(Rl.TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", LogLevel.Warning)]
    [InlineData(Rl.TraceLogLevel.Error, "SHADER: [ID 4] Failed to compile", LogLevel.Error)]
    [InlineData(Rl.TraceLogLevel.Debug, "RLGL: Internal vertex buffers", LogLevel.Debug)]
    [InlineData(Rl.TraceLogLevel.Warning, "FONT: Character [0x00000489] size is bigger than expected font size", LogLevel.Debug)]
    public void Raylib_messages_keep_their_level_and_tall_glyphs_are_no_warning(Rl.TraceLogLevel level, string message, LogLevel expected)
        => Assert.Equal(expected, RaylibLogBridge.LevelOf(level, message));

    [WindowFact]
    public void Raylib_speaks_through_the_games_log_and_the_font_loads_without_warnings()
    {
        var window = shared.Window;
        var world = SceneFixtures.CameraAndLight(new System.Numerics.Vector3(0f, 0f, 6f), System.Numerics.Vector3.Zero);
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        var text = world.CreateObject("Words", canvas.Transform).AddComponent<Text>();
        // The third letter is U+0489, the very character named in the glyph message above.
        text.Content = "Ĵ Ѯ ҉ KNOCK OUT";
        text.FontSize = 61;
        // The log is shared with other window tests, so only lines added after this count are
        // searched for font warnings. The "raylib: " prefix may come from any earlier line.
        int mark = shared.Lines.Lines.Count;
        window.Draw(world);

        Assert.Contains(shared.Lines.Messages, m => m.StartsWith("raylib: ", StringComparison.Ordinal));
        Assert.DoesNotContain(shared.Lines.Lines.Skip(mark), l => l.Level >= LogLevel.Warning && l.Message.Contains("FONT", StringComparison.Ordinal));
    }
}
