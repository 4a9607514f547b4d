namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>
/// The shipped example a newcomer runs first: from the start-up scene through the gifts, the opening and
/// its story, play, the back alley and level 1 (the autoplayer fights) back to the menu on level 2, with
/// nothing but button taps.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RoundTripExampleTests
{
    [Fact]
    public void A_fresh_player_wins_level_1_and_comes_back_to_level_selection_on_level_2()
    {
        using var folder = new TempFolder();
        var end = HeadlessRun.Dump(folder, "--autoplay", "--seed", "1", "--seconds", "80", "--data-dir", folder.File("data"),
            "--script", RepositoryFolder.Path("examples", "round-trip", "first-fight.txt"));

        Assert.Equal(MenuScene.Name, end.GetProperty("scene").GetString());
        Assert.Equal(1, end.GetProperty("statics").GetProperty(nameof(StaticVariables)).GetProperty(nameof(StaticVariables.selectedLevel)).GetInt32());
        Assert.Equal(2, end.GetProperty("prefs").GetProperty(nameof(playerprefsStrings.unlockedLevls)).GetInt32());
        var menu = HeadlessRun.Component(end, nameof(MenuManager));
        Assert.Equal(nameof(Pages.LevlSelection), menu.GetProperty(nameof(MenuManager._currentPage)).GetString());
    }
}
