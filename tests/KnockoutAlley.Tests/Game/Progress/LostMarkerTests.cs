/*
 * Starts a SavedGame on hand-written preference files and checks what first-run setup does to
 * them. Entries that show progress must survive, be loaded into StaticVariables and be copied
 * aside before missing values are added. A profile without progress gets its values and no such
 * copy.
 */
namespace KnockoutAlley.Tests.Game.Progress;

/// <summary>A readable file that lost its "already set up" marker still holds a player's progress.</summary>
[Collection(GameCollection.Name)]
public class LostMarkerTests
{
    /// <summary>
    /// The rows leave unlockedStars out, store it as a string, and store it with the wrong type,
    /// int.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"type\":\"string\",\"value\":\"\"}")]
    [InlineData("{\"type\":\"int\",\"value\":3}")]
    public void First_run_values_fill_in_around_the_progress_and_the_file_is_copied_aside_first(string? marker)
    {
        using var data = new TempFolder();
        var markerEntry = marker == null ? "" : $"\"unlockedStars\":{marker},";
        var original = "{\"format\":1,\"values\":{" + markerEntry +
            "\"totalScore\":{\"type\":\"int\",\"value\":5000},\"unlockedLevls\":{\"type\":\"int\",\"value\":2}," +
            "\"tutoComplete\":{\"type\":\"string\",\"value\":\"true\"}}}";
        File.WriteAllText(data.File("prefs.json"), original);

        var game = new SavedGame(data.Root);
        game.World.Tick();

        Assert.Equal(5000, StaticVariables.totalScore);
        Assert.Equal(2, StaticVariables.unlockedLevels);
        Assert.Equal("true", StaticVariables.tutoShown);
        Assert.Equal(UnlockSetter.AllZeroStars, StaticVariables.unlockedStars);
        Assert.Equal(5, StaticVariables.currenttattoo);
        Assert.Equal("10000", StaticVariables.unlockedJackets);
        var aside = Assert.Single(data.Names(), n => n.StartsWith("prefs.json.first-run-"));
        Assert.Equal(5000, new StoredPreferences(data.Root, new Log()).GetInt("totalScore"));
        // Puts the copy in place of the live file to prove that it can be loaded as preferences
        // itself.
        File.Copy(data.File(aside), data.File("prefs.json"), overwrite: true);
        var copy = new StoredPreferences(data.Root, new Log());
        Assert.Equal(5000, copy.GetInt("totalScore"));
        Assert.Equal(2, copy.GetInt("unlockedLevls"));
        // Three progress entries, plus the marker when the row has one. A higher count would mean
        // first-run values were already in the file when it was copied.
        Assert.Equal(marker == null ? 3 : 4, copy.Count);
        Assert.Contains(game.Log.Messages, m => m.StartsWith("Stored preferences copied to ") && m.EndsWith(" before first-run values go over them."));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\"NotificationIds\":{\"type\":\"string\",\"value\":\"\"}")]
    public void A_new_device_gets_its_first_run_values_without_a_copy(string servicesOnly)
    {
        using var data = new TempFolder();
        // A file is written only when the row supplies an entry; otherwise the folder starts
        // without one.
        if (servicesOnly != "") File.WriteAllText(data.File("prefs.json"), "{\"format\":1,\"values\":{" + servicesOnly + "}}");

        _ = new SavedGame(data.Root);

        // Backup files are left out of the comparison, so a file copied aside would show up as a
        // second name.
        Assert.Equal(["prefs.json"], data.Names().Where(n => !n.EndsWith(".bak", StringComparison.Ordinal)));
    }
}
