/*
 * Opens the pop-up through a fresh menu fixture for each case, taps its buttons by name, and then
 * checks the stored setting, the text on the row, the audio sources or which objects are active.
 * The rows feed one theory with an arrow, the text it should leave, a reader for the setting and
 * the expected value. Taps on one fixture add up, so the order within a test matters.
 */
namespace KnockoutAlley.Tests.Game.MenuCanvas;

/// <summary>The more settings pop-up as a player taps through it: the settings page opens it, each row's arrows step its setting, back closes it.</summary>
[Collection(GameCollection.Name)]
public sealed class MoreSettingsTests
{
    /// <summary>
    /// Each row is one tap from the starting settings. The music row expects one step down from 100
    /// % to 90 %.
    /// </summary>
    public static TheoryData<string, string, Func<GameSettingsData, object>, object> Rows => new()
    {
        { "MusicDown", "90 %", s => s.musicVolume, 0.9f },
        { "EffectsUp", "100 %", s => s.effectsVolume, 1f },
        { "DifficultyUp", "HARD", s => s.difficulty, "Hard" },
        { "DifficultyDown", "EASY", s => s.difficulty, "Easy" },
        { "FullscreenUp", "ON", s => s.fullscreen, true },
        { "WindowSizeUp", "1280 × 720", s => (s.windowWidth, s.windowHeight), (1280, 720) },
        { "VerticalSyncDown", "OFF", s => s.verticalSync, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void An_arrow_changes_its_setting_and_the_row_shows_it(string arrow, string shown, Func<GameSettingsData, object> read, object expected)
    {
        var menu = Opened();

        Tap(menu, arrow);

        // Boxed equality needs the same type and the exact value, so 0.9f matches neither a double
        // nor a float that is slightly off.
        Assert.True(expected.Equals(read(PlayerSettings.Current)), $"{arrow}: {read(PlayerSettings.Current)}");
        // The row's name is the arrow's without its direction: "MusicDown" gives "Music", whose
        // text is on "MusicValue". A row name containing "Up" or "Down" would be cut too.
        var row = arrow.Replace("Down", "").Replace("Up", "");
        Assert.Equal(shown, menu.World.Find(row + "Value")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_music_and_effects_volumes_reach_their_sources_under_the_sound_buttons_mute()
    {
        var menu = Opened();
        Tap(menu, "MusicDown");
        Tap(menu, "EffectsDown");
        Tap(menu, "EffectsDown");

        var audio = AudioManager._instance!;
        // One step takes the music to 0.9 and two take the effects to 0.8; the different counts
        // would expose swapped sources.
        Assert.Equal((0.9f, 0.8f), (audio._selfAudio!.Volume, audio._camAudio!.Volume), new VolumeComparer());
        Assert.Equal(1f, menu.World.Audio.ListenerVolume);
    }

    [Fact]
    public void Escape_closes_the_pop_up_before_it_leaves_the_settings_page()
    {
        var menu = Opened();
        var popUp = menu.Menu.moreSettingsPopUp!;

        // The first back step may close only the pop-up, so the page under it must still be active
        // and able to open it again.
        menu.Menu.OnBackButton();
        Settle(menu);
        Assert.False(popUp.ActiveSelf);
        Assert.True(menu.Menu.settingsPage!.SceneObject.ActiveSelf);

        Tap(menu, MoreSettingsPopUp.OpenButtonName);
        Tap(menu, "MoreSettingsCloseButton");
        Assert.False(popUp.ActiveSelf);
    }

    private sealed class VolumeComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;
        /// <summary>
        /// Tuples within the tolerance count as equal and so must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }

    private static MenuCanvasFixture Opened()
    {
        var menu = MenuCanvasFixture.OnSettingsPopUp(MoreSettingsPopUp.OpenButtonName);
        Assert.True(menu.Menu.moreSettingsPopUp!.ActiveSelf);
        return menu;
    }

    private static void Tap(MenuCanvasFixture menu, string button) => menu.Tap(button);

    private static void Settle(MenuCanvasFixture menu) => menu.Settle();
}
