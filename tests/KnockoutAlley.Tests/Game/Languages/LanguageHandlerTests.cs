namespace KnockoutAlley.Tests.Game.Languages;

[Collection(GameCollection.Name)]
public class LanguageHandlerTests
{
    private static Text Caption(World world, string objectName) => world.Scenes.AllRoots
        .SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: true))
        .First(t => t.SceneObject.Name == objectName);

    /// <summary>The first run takes the system language when a column has its name; a stored choice is kept.</summary>
    [Theory]
    [InlineData("German", null, 1, true, "SPIELEN")]
    [InlineData("Portuguese", null, 5, true, "JOGAR")]
    [InlineData("English", null, 0, true, "PLAY")]
    [InlineData("Japanese", null, 0, false, "PLAY")]
    [InlineData("Unknown", null, 0, false, "PLAY")]
    [InlineData("German", 2, 2, true, "JOUER")]
    public void The_first_run_follows_the_system_language(string system, int? stored, int index, bool isStored, string play)
    {
        var world = new LanguageWorld(MenuScene.Name, systemLanguage: system, before: w =>
        {
            if (stored is int i) w.Platform.Prefs.SetInt(LanguageHandler.LanguageIndexKey, i);
        }).World;
        Assert.Equal(isStored, world.Platform.Prefs.HasKey(LanguageHandler.LanguageIndexKey));
        Assert.Equal(index, LanguageHandler.currentLanguageIndex);
        Assert.Equal(play, LocalizedText.Of("PLAY"));
        // A caption shows in that language once its page is shown.
        var button = Caption(world, "PlayButtonCaption");
        for (var t = button.Transform; t != null; t = t.Parent) t.SceneObject.SetActive(true);
        Assert.Equal(play, button.Content);
    }

    /// <summary>A name is upper-cased and compared with the trimmed, upper-cased headers; no match stores nothing.</summary>
    [Theory]
    [InlineData("French", 2)]
    [InlineData("italian", 4)]
    [InlineData("SPANISH", 3)]
    [InlineData(" French", 0)]
    [InlineData("Klingon", 0)]
    [InlineData("", 0)]
    public void A_language_is_chosen_by_its_name(string name, int index)
    {
        var fixture = new LanguageWorld(MenuScene.Name, systemLanguage: "Unknown");
        fixture.Handler.SetLanguageIndex(name);
        Assert.Equal(index, LanguageHandler.currentLanguageIndex);
        Assert.Equal(index != 0, fixture.World.Platform.Prefs.HasKey(LanguageHandler.LanguageIndexKey));
    }

    [Fact]
    public void A_header_with_blanks_around_a_lower_case_name_matches_that_name()
    {
        var fixture = new LanguageWorld(MenuScene.Name, systemLanguage: "Unknown");
        Localization.TextReader.Instance!.Read("KEY\t  english \t german\nPLAY\tPLAY\tSPIELEN\n");
        fixture.Handler.SetLanguageIndex("German");
        Assert.Equal(1, LanguageHandler.currentLanguageIndex);
        Assert.Equal("SPIELEN", LanguageHandler.GetCurrentLanguageText("PLAY"));
        Assert.Equal("", LanguageHandler.GetCurrentLanguageText("MENU"));
        // An index past the columns shows nothing rather than failing.
        fixture.Handler.SetLanguageIndex(7);
        Assert.Equal("", LanguageHandler.GetCurrentLanguageText("PLAY"));
    }

    /// <summary>Records when it is handed its text: while the scene is still being built, or once it has loaded.</summary>
    private sealed class ProbeObserver : Observer
    {
        public static readonly List<(string Text, bool SceneLoaded)> Calls = [];

        public override void OnLanguageChanged(string text) => Calls.Add((text, World.Scenes.Active.IsLoaded));
    }

    [Fact]
    public void A_widget_enabled_while_a_scene_loads_gets_its_text_when_loading_ends_and_one_enabled_later_at_once()
    {
        var fixture = new LanguageWorld(MenuScene.Name, systemLanguage: "German");
        var world = fixture.World;
        ProbeObserver.Calls.Clear();
        world.Scenes.List.Add("Probe", w =>
        {
            w.CreateObject("Probe").AddComponent<ProbeObserver>().key = "PLAY";
            Assert.Empty(ProbeObserver.Calls);
        });
        world.Scenes.LoadScene("Probe");
        Assert.Equal([("SPIELEN", true)], ProbeObserver.Calls);
        Assert.False(LanguageHandler.isSceneLoading);

        var late = world.CreateObject("LateProbe").AddComponent<ProbeObserver>();
        late.key = "MENU";
        // Enabled outside a load: filled at once (its key is set after the first enabling, so enable it again).
        late.Enabled = false;
        late.Enabled = true;
        Assert.Equal(("MENÜ", true), ProbeObserver.Calls[^1]);
        late.Enabled = false;
        Assert.DoesNotContain(late, LanguageHandler.observers);
    }
}
