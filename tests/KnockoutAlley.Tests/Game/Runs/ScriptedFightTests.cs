/*
 * Plays fights through the command-line entry point and judges them only by the JSON dump that is
 * read back once the run has returned. RunGame replays a written input script on the data folder
 * that TrainedDevice prepares, while RunAutoplay lets the automatic player start on a data folder
 * of its own. Both return the root of the dump, and the tests then look up objects by path or by
 * the component they carry. The seeds are fixed, so the times in the scripts meet the same fight
 * on each run.
 */
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Runs;

/// <summary>The real game driven through the command line, as a bug report would replay it.</summary>
[Collection(GameCollection.Name)]
public class ScriptedFightTests
{
    /// <summary>
    /// The invariant culture keeps 4.2 as "4.2" on a machine that writes decimals with a comma. The
    /// seed is fixed at 3, so a script's taps are timed against that one fight.
    /// </summary>
    private static JsonElement RunGame(TempFolder folder, string script, double seconds)
    {
        var scriptPath = folder.Write("fight.txt", script);
        var dump = folder.File("dump.json");
        var stderr = new StringWriter();
        int exit = Program.Run(
            ["--headless", "--scene", "Theme1", "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
             "--seed", "3", "--script", scriptPath, "--dump", dump, "--data-dir", TrainedDevice.DataFolder(folder)],
            new StringWriter(), stderr, new KnockoutAlleyGame(), null);
        // Checked before the dump is opened, so a failed run reports its own error text instead of
        // a missing or unreadable dump.
        Assert.True(exit == 0, stderr.ToString());
        return JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
    }

    private static JsonElement Fighter(JsonElement dump) => dump.GetProperty("objects").EnumerateArray()
        .First(o => o.GetProperty("path").GetString() == PlayerFighter.ObjectName)
        .GetProperty("components").GetProperty(nameof(CharacterControl));

    [Fact]
    public void A_scripted_left_tap_after_the_opening_pause_throws_a_punch_to_the_left()
    {
        using var folder = new TempFolder();
        // The run ends 0.2 s after the tap, so the dump catches the fighter while the punch is
        // still the selected kick.
        var dump = RunGame(folder, "# close the story, then punch left once the fighter may move\n0.5 button StoryNextButton\n4.0 tap 200 360\n", seconds: 4.2);
        var fighter = Fighter(dump);
        Assert.Equal(nameof(kicks.HandSpecialMiddle), fighter.GetProperty("selectedKick").GetString());
        // The first element is the horizontal part of the target; its minus sign is what shows the
        // punch went left.
        Assert.Equal(-0.1, fighter.GetProperty("target")[0].GetDouble(), 4);
    }

    [Fact]
    public void Tapping_toward_the_opponent_knocks_out_the_lone_opponent_of_the_first_level()
    {
        using var folder = new TempFolder();
        // Thirty taps 0.55 s apart run from 3.70 s to 19.65 s (3.7 + 29 * 0.55), which leaves more
        // than four seconds of the 24 for the last hit to play out.
        var taps = "0.5 button StoryNextButton\n" + string.Concat(Enumerable.Range(0, 30).Select(i => $"{3.7 + i * 0.55:F2} tap 1000 360\n"));
        var dump = RunGame(folder, taps, seconds: 24);

        var objects = dump.GetProperty("objects").EnumerateArray().ToList();
        // The knock-out is read from three sides: no object carries an EnemyCharacter, the manager
        // has let go of its selection and its list, and the stored count stands at one.
        Assert.DoesNotContain(objects, o => o.GetProperty("components").TryGetProperty(nameof(EnemyCharacter), out _));
        var manager = objects.Single(o => o.GetProperty("components").TryGetProperty(nameof(EnemyManager), out _))
            .GetProperty("components").GetProperty(nameof(EnemyManager));
        Assert.Equal(JsonValueKind.Null, manager.GetProperty("selectedEnemy").ValueKind);
        Assert.Equal(0, manager.GetProperty("_enemies").GetArrayLength());
        Assert.Equal(1, dump.GetProperty("prefs").GetProperty("normalEnemyDeadCount").GetInt32());
    }

    [Fact]
    public void On_a_new_device_the_automatic_player_finishes_the_training_and_wins_the_first_level()
    {
        using var folder = new TempFolder();
        var a = RunAutoplay(folder);

        var prefs = a.GetProperty("prefs");
        Assert.Equal("true", prefs.GetProperty("tutoComplete").GetString());
        Assert.Equal(2, prefs.GetProperty("unlockedLevls").GetInt32());
        // The stars are stored as text, so this compares characters: the first must be '1', '2' or
        // '3', and '0' would mean a level without a star.
        Assert.InRange(prefs.GetProperty("unlockedStars").GetString()![0], '1', '3');
        var level = a.GetProperty("objects").EnumerateArray()
            .Single(o => o.GetProperty("components").TryGetProperty(nameof(GameManager), out _))
            .GetProperty("components").GetProperty(nameof(GameManager));
        Assert.Equal(nameof(gameState.levelCompleted), level.GetProperty("_state").GetString());
        // Holds because the data folder started without a stored total: the sum can only come from
        // this one level's score and reward.
        Assert.Equal(level.GetProperty("currentScore").GetInt32() + level.GetProperty("reward").GetInt32(), prefs.GetProperty("totalScore").GetInt32());
    }

    /// <summary>
    /// Unlike RunGame this does not go through TrainedDevice, so the training has to be played
    /// before the level can be won.
    /// </summary>
    private static JsonElement RunAutoplay(TempFolder folder)
    {
        var dump = folder.File("dump.json");
        var stderr = new StringWriter();
        int exit = Program.Run(
            ["--headless", "--scene", "Theme1", "--autoplay", "--seconds", "120", "--seed", "5", "--dump", dump, "--data-dir", folder.File("data")],
            new StringWriter(), stderr, new KnockoutAlleyGame(), null);
        Assert.True(exit == 0, stderr.ToString());
        return JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
    }
}
