
/*
 * Opens a named page of the fight in a newly built game and compares what the keys do there with
 * what taps do. FightPage sets up preferences, statics and scene, then calls the page's opener
 * from Pages. The Tab and Enter tests run over all of Pages and leave the walking to FocusWalk,
 * while the Escape test builds a second page and brings it to the expected end by a tap. Outcome
 * and Reachable let a world settle and turn it into text, so two worlds can be compared as
 * strings.
 */
namespace KnockoutAlley.Tests.Game.KeyboardWalks;

/// <summary>The fight's pages and pop-ups with the keys alone: each walks its buttons, Enter does what a tap does, Escape leaves.</summary>
[Collection(GameCollection.Name)]
public sealed class FightPageWalkTests
{
    /// <summary>A trained player's fight in its theme's scene, as the game builds it, with a page of the fight opened.</summary>
    private sealed class FightPage
    {
        public readonly World World;

        public FightPage(string page)
        {
            var (level, open) = Pages[page];
            bool training = page == "training";
            var game = new KnockoutAlleyGame();
            // The order matters: statics are cleared before the world exists, preferences are
            // written before Configure, and the level is selected before its scene loads.
            game.ResetStaticState();
            World = new World(new WorldOptions { Scenes = game.Scenes, Seed = 3 });
            var prefs = World.Platform.Prefs;
            prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
            prefs.SetString(nameof(playerprefsStrings.tutoComplete), training ? "false" : "true");
            // Stores one more than the zero-based level: level 1 writes 2.
            prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), level + 1);
            prefs.SetInt(nameof(playerprefsStrings.totalScore), 900);
            Bonus.GiftsTaken.Store(World);
            game.Configure(World, null);
            StaticVariables.selectedLevel = level;
            // Whole-number division puts five levels in a theme: levels 0 to 4 give Theme1, level
            // 5 would give Theme2.
            World.Scenes.LoadScene("Theme" + (level / 5 + 1));
            World.Tick();
            World.Tick();
            // The opener finds its objects by name in the loaded scene, so it can run only after
            // LoadScene and the ticks above.
            open(this);
            Run(0.2f);
        }

        public UiManager Hud => UiManager.mee!;
        public GameManager Level => GameManager._instance!;

        public void Run(float seconds)
        {
            for (int i = 0; i < (int)MathF.Round(seconds * Clock.TicksPerSecond); i++) World.Tick();
        }

        /// <summary>
        /// Single fails the test at once when the name is missing or used twice. The click goes
        /// straight to the component, without the pointer.
        /// </summary>
        public void Click(string name) => World.AllObjects().Single(o => o.Name == name).GetComponent<Button>()!.Click();

        /// <summary>
        /// Switches a pop-up on directly, without the game event that would normally bring it up.
        /// </summary>
        public void Show(string name) => World.AllObjects().Single(o => o.Name == name).SetActive(true);

        /// <summary>The page the test opened, or what followed it.</summary>
        public bool Showing(string name) => World.AllObjects().Any(o => o.Name == name && o.ActiveInHierarchy);
    }

    /// <summary>
    /// Each entry gives the level to load and the steps from its start to the page. Run(0f) runs no
    /// tick, so "play area" and "story" are simply what levels 1 and 0 open with. Pop-ups over a
    /// finished level first run three seconds to let the result page arrive.
    /// </summary>
    private static readonly Dictionary<string, (int Level, Action<FightPage> Open)> Pages = new()
    {
        ["play area"] = (1, f => f.Run(0f)),
        ["story"] = (0, f => f.Run(0f)),
        ["training"] = (0, f => { f.Click("StoryNextButton"); f.Run(3f); Assert.False(TutorialManager.tutoDone); }
        ),
        ["pause"] = (1, f => f.Click("PauseButton")),
        ["quit"] = (1, f => { f.Click("PauseButton"); f.Click("QuitButton"); }
        ),
        ["level complete"] = (1, f => { f.Level.OnlevelComplete(); f.Run(3f); }
        ),
        ["level fail"] = (1, f => { f.Level.OnLevelFail(); f.Run(3f); }
        ),
        ["continue offer"] = (1, f => { CharacterControl._instance!.playerhealthVal = 20f; CharacterControl._instance.GotHit(10); }
        ),
        ["skip level"] = (1, f => { f.Level.OnLevelFail(); f.Run(3f); f.Level.ShowSkipLevelPopUp(); }
        ),
        ["game over"] = (1, f => { f.Level.OnlevelComplete(); f.Run(3f); f.Level.ShowGameOver(); }
        ),
        ["coins video"] = (1, f => { f.Level.OnlevelComplete(); f.Run(3f); f.Show("WatchVideoPopUp"); }
        ),
        ["fact"] = (1, f => { f.Level.OnlevelComplete(); f.Run(3f); f.Show("FactScreen"); }
        ),
        ["reward"] = (1, f => { f.Level.OnlevelComplete(); f.Run(3f); f.Show("RewardPopUp"); }
        ),
        ["rate"] = (1, f => { f.Level.OnlevelComplete(); f.Run(3f); f.Show("RatePopUp"); }
        ),
        ["share"] = (1, f => { f.Level.OnlevelComplete(); f.Run(3f); f.Show("SharePopUp"); }
        ),
    };

    /// <summary>
    /// A new entry in Pages joins the Tab and Enter tests by itself, but its Escape case must be
    /// added to EscapeLeads by hand; "training" has none there.
    /// </summary>
    public static TheoryData<string> AllPages => new(Pages.Keys);

    [Theory]
    [MemberData(nameof(AllPages))]
    public void Tab_walks_every_button_of_the_page_in_reading_order_and_comes_round(string page)
    {
        var fight = new FightPage(page);
        FocusWalk.AssertTabWalk(fight.World, key => FocusWalk.Press(fight.World, key));
    }

    [Theory]
    [MemberData(nameof(AllPages))]
    public void Enter_on_the_focused_button_does_what_a_tap_on_it_does(string page)
    {
        // Hands over a factory and not a page, because a press changes the world and the
        // comparison needs fresh ones.
        FocusWalk.AssertEnterDoesWhatATapDoes(() => new FightPage(page).World, FocusWalk.Press, Outcome);
    }

    /// <summary>Where Escape (a pad's B) leads from each page: as a tap on that button, to that page, or nowhere.</summary>
    public static TheoryData<string, string> EscapeLeads => new()
    {
        { "play area", "page quit" },
        { "story", "StoryNextButton" },
        { "pause", "ResumeButton" },
        { "quit", "ExitNoButton" },
        { "level complete", "stays" },
        { "level fail", "stays" },
        { "continue offer", "NoThanksButton" },
        { "skip level", "SkipNoButton" },
        { "game over", "GameOverCloseButton" },
        { "coins video", "CloseCoinsPopUpButton" },
        { "fact", "stays" },
        { "reward", "CollectRewardButton" },
        { "rate", "page level complete" },
        { "share", "ShareLaterButton" },
    };

    [Theory]
    [MemberData(nameof(EscapeLeads))]
    public void Escape_leaves_each_page_by_its_way_out(string page, string leads)
    {
        var escaped = new FightPage(page);
        FocusWalk.Press(escaped.World, Key.Escape);
        // Read before the second page is built, since that constructor resets the static state the
        // first world was using.
        string byEscape = Reachable(escaped.World);

        // "page quit" drops its first five characters and opens "quit" as the expected end.
        // "stays" reopens the same page and leaves it alone; a button name reopens the page and
        // taps that button.
        var expected = new FightPage(leads.StartsWith("page ", StringComparison.Ordinal) ? leads[5..] : page);
        if (leads != "stays" && !leads.StartsWith("page ", StringComparison.Ordinal))
        {
            Assert.True(expected.World.Ui.TryGetButtonCentre(leads, out var centre), $"{leads} is not showing on {page}");
            FocusWalk.Tap(expected.World, centre);
        }
        Assert.Equal(Reachable(expected.World), byEscape);
    }

    /// <summary>Once the pages have settled: the scene, whether time runs, and the buttons a tap could press.</summary>
    private static string Reachable(World world)
    {
        // Called only for the three seconds of ticks it runs; its text is thrown away.
        Outcome(world);
        // Sorted by name, so the order in which buttons are found cannot make two equal pages
        // differ.
        var buttons = FocusWalk.Tappable(world).Select(b => b.SceneObject.Name).Order(StringComparer.Ordinal);
        return $"{world.Scenes.Active.Name}, time {(world.Time.TimeScale > 0f ? "runs" : "stands")}: {string.Join(", ", buttons)}";
    }

    private static string Outcome(World world)
    {
        // Pages slide and fade for a while; what they settle to is the outcome.
        for (int i = 0; i < 3 * Clock.TicksPerSecond; i++) world.Tick();
        // The coin balance is added so that a button whose effect is only on the coins still shows
        // in the comparison.
        return FocusWalk.Shown(world) + $"\ncoins {world.Platform.Prefs.GetInt(nameof(playerprefsStrings.totalScore))}";
    }
}
