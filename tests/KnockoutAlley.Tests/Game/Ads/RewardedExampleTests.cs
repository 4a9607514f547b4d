/*
 * Plays each example's script through a headless run and judges it by two results: the state
 * dumped at the end and the run's log. Run prepares a data folder and starts the game, Object and
 * HeadlessRun.Component pick parts out of the dump, and the tests compare them with the expected
 * outcome. The scripts, the fixed seed and the run lengths belong together, so a change to one may
 * need the others adjusted.
 */
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Ads;

/// <summary>
/// The shipped rewarded-video examples, headless against the embedded backend: the second chance in a
/// lost fight, watched or closed early, and the store's video for coins.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RewardedExampleTests
{
    /// <summary>
    /// The example's prefs.json is copied into a temporary data folder, so the run starts from the
    /// shipped values without using the example folder as its data folder.
    /// </summary>
    private static JsonElement Run(TempFolder folder, string script, string seconds)
    {
        string data = folder.File("data"), example = RepositoryFolder.Path("examples", "ads");
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(example, "prefs.json"), Path.Combine(data, "prefs.json"));
        return HeadlessRun.Dump(folder, "--services", "embedded", "--settings", Path.Combine(example, "settings.json"), "--seed", "7",
            "--data-dir", data, "--seconds", seconds, "--script", Path.Combine(example, script), "--log", folder.File("run.log"));
    }

    /// <summary>
    /// First throws when no object has the path, so a renamed object fails the test instead of
    /// reading as inactive.
    /// </summary>
    private static JsonElement Object(JsonElement dump, string path)
        => dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("path").GetString() == path);

    [Theory]
    [InlineData("continue-watched.txt", "66.2", true)]
    [InlineData("continue-closed.txt", "64", false)]
    public void The_second_chance_video_brings_the_fighter_back_only_when_watched_to_its_end(string script, string seconds, bool watched)
    {
        using var folder = new TempFolder();

        var end = Run(folder, script, seconds);

        var fighter = HeadlessRun.Component(end, nameof(CharacterControl));
        Assert.Equal(watched ? CharacterControl.FullHealth : 15f, fighter.GetProperty(nameof(CharacterControl.playerhealthVal)).GetSingle());
        Assert.Equal(watched, Object(end, "FightHud/PlayArea").GetProperty("active").GetBoolean());
        Assert.Equal(!watched, Object(end, "FightHud/ContinueVideoPage").GetProperty("active").GetBoolean());
        // A video closed early leaves the game paused on the continue page, with health still at
        // 15.
        Assert.Equal(watched ? 1f : 0f, end.GetProperty("timeScale").GetSingle());
        var log = File.ReadAllText(folder.File("run.log"));
        Assert.Equal(watched, log.Contains("On Rewarded Video Finished:::WatchToResume", StringComparison.Ordinal));
    }

    [Fact]
    public void The_stores_video_watched_to_its_end_adds_500_coins_with_a_toast()
    {
        using var folder = new TempFolder();

        var end = Run(folder, "earn-coins.txt", "22");

        Assert.Equal(930 + BridgeManager_Korvel.VideoCoins, end.GetProperty("prefs").GetProperty("totalScore").GetInt32());
        Assert.Contains("Toast:::: 500 Coins added successfully", File.ReadAllText(folder.File("run.log")), StringComparison.Ordinal);
    }
}
