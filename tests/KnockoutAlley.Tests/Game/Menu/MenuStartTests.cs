/*
 * Checks what MenuManager makes of the preferences and statics it finds when it starts. The before
 * callback of MenuFixture writes them, so they are in place by the time the menu reads them. With
 * secondVisit the start skips the opening and goes straight to a page, chosen by the flags
 * gotoLevelSelction, gotoUpgradePage and gotostore; without it the start is that of a fresh
 * launch. The tests then compare the page, camera target, player figure, stored keys and sound
 * with what was put in.
 */
namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>What the menu does as it starts: first-run keys, sound, and the page a fight sends the player back to.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuStartTests
{
    /// <summary>
    /// Each value is turned into MenuManager's three return flags by the before callback below. The
    /// last one raises two flags at once, to show which of them wins.
    /// </summary>
    public enum Route { None, LevelSelection, Upgrades, Store, LevelSelectionAndStore }

    /// <summary>
    /// Levels count from 0, five to a theme. On the level route selectedLevel first goes up by one:
    /// 6 becomes 7, and 7 % 5 = 2 is inside a theme, so the level page opens; 4 becomes 5, and 5 %
    /// 5 = 0 starts a theme. The upgrade and store routes leave the level at 3.
    /// </summary>
    [Theory]
    [InlineData(Route.None, 0, 6, Pages.Menu, 0, "DefaultTarget")]
    [InlineData(Route.LevelSelection, 0, 2, Pages.LevlSelection, 1, "PlayTarget")]
    [InlineData(Route.LevelSelection, 6, 8, Pages.LevlSelection, 7, "PlayTarget")]
    // The fifth level done: the next is the first of a theme, so the theme page opens.
    [InlineData(Route.LevelSelection, 4, 6, Pages.ThemeSelection, 5, "PlayTarget")]
    // A replayed earlier level moves on by one too.
    [InlineData(Route.LevelSelection, 1, 5, Pages.LevlSelection, 2, "PlayTarget")]
    [InlineData(Route.Upgrades, 3, 6, Pages.Upgrades, 3, "UpgradeTarget")]
    [InlineData(Route.Store, 3, 6, Pages.Store, 3, "StoreTarget")]
    [InlineData(Route.LevelSelectionAndStore, 0, 6, Pages.LevlSelection, 1, "PlayTarget")]
    public void A_later_visit_opens_the_page_the_fight_sent_the_player_to(
        Route route, int selectedLevel, int unlockedLevels, Pages page, int levelAfter, string cameraTarget)
    {
        var menu = new MenuFixture(unlockedLevels, secondVisit: true, before: _ =>
        {
            StaticVariables.selectedLevel = selectedLevel;
            MenuManager.gotoLevelSelction = route is Route.LevelSelection or Route.LevelSelectionAndStore;
            MenuManager.gotoUpgradePage = route == Route.Upgrades;
            MenuManager.gotostore = route is Route.Store or Route.LevelSelectionAndStore;
        });
        menu.Run(1f);

        Assert.Equal([page], menu.ShownPages);
        Assert.Equal(levelAfter, StaticVariables.selectedLevel);
        Assert.Equal(cameraTarget, menu.Menu.target!.SceneObject.Name);
        // Only the theme page leaves the level flag set, for the theme the player picks next.
        Assert.Equal(page == Pages.ThemeSelection, MenuManager.gotoLevelSelction);
        Assert.False(MenuManager.gotoUpgradePage);
        // With both flags raised the level page is served and the store flag stays up; on the
        // plain store route the flag is used and cleared.
        Assert.Equal(route == Route.LevelSelectionAndStore, MenuManager.gotostore);
    }

    [Fact]
    public void The_theme_page_opened_on_return_keeps_the_next_level_when_its_theme_is_entered()
    {
        var menu = new MenuFixture(unlockedLevels: 6, secondVisit: true, before: _ =>
        {
            StaticVariables.selectedLevel = 4;
            MenuManager.gotoLevelSelction = true;
        });
        // The start has already moved the level from 4 to 5 and left gotoLevelSelction raised.
        // Theme 1 holds levels 5 to 9, so entering it must keep 5.
        menu.Buttons.OnThemesBtn(1);
        menu.Run(1f);

        Assert.Equal(5, StaticVariables.selectedLevel);
        // The label counts within the theme: 5 % 5 + 1 = 1.
        Assert.Equal("1", menu.Menu.levelNo!.Content);
        // Entering the theme uses up the flag, so a later choice of theme is not affected by it.
        Assert.False(MenuManager.gotoLevelSelction);
    }

    [Fact]
    public void A_later_visit_skips_the_opening_and_places_the_player_figure_at_once()
    {
        var menu = new MenuFixture(secondVisit: true);
        menu.Run(3f);

        var figure = menu.Player.Transform;
        // Without a parent the figure stands at ReturnPlacement on its own, and no parent's
        // movement can carry it away.
        Assert.Null(figure.Parent);
        Assert.Equal(MenuManager.ReturnPlacement, figure.Position);
        Assert.Equal(MenuManager.ReturnYaw, figure.EulerAngles.Y, 2);
        Assert.True(menu.Player.GetBool(FigureParameters.Idle));
        Assert.False(menu.CameraClip.Enabled);
        Assert.False(menu.Opponent.SceneObject.ActiveSelf);
        Assert.True(menu.Menu.moveTosecond);
        // The opening sets this trigger as soon as it starts, so finding it unset shows that the
        // opening never began.
        Assert.False(menu.Player.IsTriggerSet(FigureParameters.Jump));
        Assert.Equal(1f, menu.World.Time.TimeScale);
    }

    [Fact]
    public void The_first_start_stores_the_missing_keys_and_keeps_those_already_stored()
    {
        var fresh = new MenuFixture();
        var prefs = fresh.World.Platform.Prefs;
        // The default of -1 tells a stored 0 from a key that is missing.
        Assert.Equal((0, "false", 5), (prefs.GetInt("BestScore", -1), prefs.GetString("Is_RatedA"), prefs.GetInt(MyGamePrefs.videocount)));
        Assert.Equal("5", fresh.Menu.videocount!.Content);

        // All three values differ from the first-start ones (0, "false" and 5), so a start that
        // overwrote any of them would be noticed.
        var returning = new MenuFixture(before: w =>
        {
            var p = w.Platform.Prefs;
            p.SetInt("BestScore", 900);
            p.SetString("Is_RatedA", "true");
            p.SetInt(MyGamePrefs.videocount, 2);
        });
        prefs = returning.World.Platform.Prefs;
        Assert.Equal((900, "true", 2), (prefs.GetInt("BestScore"), prefs.GetString("Is_RatedA"), prefs.GetInt(MyGamePrefs.videocount)));
        Assert.Equal("2", returning.Menu.videocount!.Content);
        Assert.False(returning.ExitPopUp.ActiveSelf);
        // The play button of level selection starts disabled; entering a theme is what enables it.
        Assert.False(returning.Menu.playFromLevelSel!.Interactable);
        Assert.Equal(upgradePageList.tattoos, returning.Menu._currentUpgradePage);
    }

    [Fact]
    public void The_balance_follows_the_stored_coins_every_frame()
    {
        var menu = new MenuFixture(secondVisit: true);
        // The coins change after the menu has started, and a single tick must carry them into the
        // static and both labels.
        menu.World.Platform.Prefs.SetInt("totalScore", 1254);
        menu.World.Tick();

        Assert.Equal(1254, StaticVariables.totalScore);
        Assert.Equal(("1254", "1254"), (menu.Menu.totalScore!.Content, menu.Menu.totalscore_menu!.Content));
    }

    [Theory]
    [InlineData(false, 0f, "SoundOn", true)]
    [InlineData(true, 1f, "SoundOff", false)]
    public void The_sound_button_mutes_the_game_and_shows_what_a_tap_would_bring(bool mutedAtStart, float volumeAfterTap, string pictureAfterTap, bool mutedAfterTap)
    {
        var menu = new MenuFixture(secondVisit: true, before: _ => StaticVariables.soundVal = mutedAtStart);
        // soundVal true means muted: the volume is 0 and the picture is SoundOn, since a tap would
        // bring the sound back.
        Assert.Equal(mutedAtStart ? 0f : 1f, menu.World.Audio.ListenerVolume);
        Assert.Equal(mutedAtStart ? "SoundOn" : "SoundOff", menu.Menu.soundTarget!.Sprite!.Name);

        menu.Buttons.OnSoundButtonClick();
        Assert.Equal(volumeAfterTap, menu.World.Audio.ListenerVolume);
        Assert.Equal(pictureAfterTap, menu.Menu.soundTarget.Sprite!.Name);
        Assert.Equal(mutedAfterTap, StaticVariables.soundVal);
    }
}
