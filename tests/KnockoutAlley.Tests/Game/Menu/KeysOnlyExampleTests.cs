namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>
/// The shipped keyboard example: from the start-up scene through the gifts, the opening, the training and a
/// won level 1 back to level selection, with key events alone (no taps, no autoplayer).
/// </summary>
[Collection(GameCollection.Name)]
public sealed class KeysOnlyExampleTests
{
    [Fact]
    public void Keys_alone_win_level_1_and_come_back_to_level_selection_on_level_2()
    {
        var script = RepositoryFolder.Path("examples", "keyboard", "keys-only.txt");
        Assert.DoesNotContain(File.ReadLines(script), l => l.Length > 0 && l[0] != '#' && l.Split(' ')[1] != "key");

        using var folder = new TempFolder();
        var end = HeadlessRun.Dump(folder, "--seed", "1", "--seconds", "85", "--data-dir", folder.File("data"), "--script", script);

        Assert.Equal(MenuScene.Name, end.GetProperty("scene").GetString());
        Assert.Equal(2, end.GetProperty("prefs").GetProperty(nameof(playerprefsStrings.unlockedLevls)).GetInt32());
        Assert.Equal("true", end.GetProperty("prefs").GetProperty(nameof(playerprefsStrings.tutoComplete)).GetString());
        var menu = HeadlessRun.Component(end, nameof(MenuManager));
        Assert.Equal(nameof(Pages.LevlSelection), menu.GetProperty(nameof(MenuManager._currentPage)).GetString());
    }
}
