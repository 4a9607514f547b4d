/*
 * Puts the device, games, social and ad screens into one world, opens one of them and checks that
 * the keys give the same answers as taps. An entry in Open shows a screen, with a callback that
 * writes its answer to Answers where the screen gives one. FocusWalk hands back only a World, so
 * Made leads from that world to its Screens and Outcome can include the answers. The arrow test
 * finds the bottom row through LastRow, and the Escape test compares the answers with a fixed
 * text.
 */
using KnockoutAlley.Platform.Ads;

namespace KnockoutAlley.Tests.Game.KeyboardWalks;

/// <summary>The screens drawn over the game, with the keys alone: each walks its buttons, Enter does what a tap does, Escape leaves.</summary>
[Collection(GameCollection.Name)]
public sealed class StandInScreenWalkTests
{
    /// <summary>Every stand-in screen in one world, each answer written down.</summary>
    private sealed class Screens
    {
        public readonly World World;
        public readonly List<string> Answers = [];
        public readonly DeviceScreens Device;
        public readonly GamesScreens Games;
        public readonly SocialLoginScreen Social;
        public readonly AdScreens Ads;

        public Screens(string screen)
        {
            // Cleared before the builders run, so that they start from fresh static state.
            GameStaticState.Reset();
            World = new World(new WorldOptions { ProductName = "Knockout Alley", PackageId = "com.korvel.knockoutalley" });
            Device = DeviceScreensBuilder.Build(World);
            Games = GamesScreensBuilder.Build(World);
            Social = SocialLoginScreenBuilder.Build(World);
            Ads = AdScreensBuilder.Build(World);
            // One tick after building and one after opening, so the screen is up before a test
            // presses a key.
            World.Tick();
            Open[screen](this);
            World.Tick();
            Made.Add(World, this);
        }

        /// <summary>The answers so far, what still holds the keys, what was typed and what shows.</summary>
        public string Outcome() => $"{string.Join("; ", Answers)} | {World.Input.KeyHolder?.GetType().Name} | "
            + $"{Device.TypedText} | {Games.signInProblem?.Content}\n{FocusWalk.Shown(World)}";
    }

    /// <summary>
    /// Holds its keys weakly, so an entry does not keep a finished test's world alive.
    /// </summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, Screens> Made = new();

    private static readonly ExitPageDocument ExitPage = new("Leaving so soon?", "Your next fight is one tap away.",
        [new("Quit", "close"), new("Stay", "no"), new("Rate us", "rateit")]);

    /// <summary>
    /// Only the kind differs between the two ads, so their different answers to Escape come from
    /// the kind alone.
    /// </summary>
    private static AdFill Fill(string kind) => new("AdMob", kind, new AdCreative("c1", "Street Racer", "Race the night", 0.3f, 6f), 0f);

    /// <summary>
    /// The store page, achievements and leaderboard take no callback here, so they leave Answers
    /// empty. The two dialogs differ in the flag before the callback as well as in their texts.
    /// </summary>
    private static readonly Dictionary<string, Action<Screens>> Open = new()
    {
        ["dialog"] = s => s.Device.ShowDialog("Rate us", "Enjoying the fights?", "Yes", "No", false, (yes, typed) => s.Answers.Add($"dialog {yes} {typed}")),
        ["promo-code dialog"] = s => s.Device.ShowDialog("Promo code", "Enter your code", "Apply", "Cancel", true, (yes, typed) => s.Answers.Add($"code {yes} {typed}")),
        ["exit page"] = s => s.Device.ShowWebView(ExitPage, null, a => s.Answers.Add("exit " + a)),
        ["exit page not loaded"] = s => s.Device.ShowWebView(null, "timed out", a => s.Answers.Add("exit " + a)),
        ["share sheet"] = s => s.Device.ShowShareSheet("WhatsApp", "Fight with me!", posted => s.Answers.Add($"share {posted}")),
        ["share chooser"] = s => s.Device.ShowShareSheet(null, "Fight with me!", posted => s.Answers.Add($"share {posted}")),
        ["store page"] = s => s.Device.ShowStorePage(new StorePageRequest(StorePageKind.App, "com.other.game", "market://details?id=com.other.game")),
        ["social login"] = s => s.Social.Show("Facebook", Color.Hex("#3B5998"), "Rocky", name => s.Answers.Add("login " + name)),
        ["games sign-in"] = s => s.Games.ShowSignIn(null, (name, password) => s.Answers.Add($"sign-in {name} {password}")),
        ["achievements"] = s => s.Games.ShowAchievements([new AchievementView("a1", "Back Alley Boss", "Win the last fight.", 100, true)]),
        ["leaderboard"] = s => s.Games.ShowLeaderboard(new LeaderboardView("Best Fighter", [new LeaderboardRow(1, "Rocky", 900, "Hard", true)], 1, 900)),
        ["advertisement"] = s => s.Ads.Show(Fill(StandInAdSdk.Interstitial), o => s.Answers.Add("ad " + o)),
        ["rewarded video"] = s => s.Ads.Show(Fill(StandInAdSdk.Rewarded), o => s.Answers.Add("video " + o)),
    };

    public static TheoryData<string> AllScreens => new(Open.Keys);

    [Theory]
    [MemberData(nameof(AllScreens))]
    public void Tab_walks_every_button_of_the_screen_in_reading_order_and_comes_round(string screen)
    {
        var s = new Screens(screen);
        FocusWalk.AssertTabWalk(s.World, key => FocusWalk.Press(s.World, key));
    }

    [Theory]
    [MemberData(nameof(AllScreens))]
    public void Enter_on_the_chosen_button_does_what_a_tap_on_it_does(string screen)
    {
        // A field's tap puts the typing there; Enter in it signs in, as on any form.
        FocusWalk.AssertEnterDoesWhatATapDoes(() => new Screens(screen).World, FocusWalk.Press, Outcome, "GamesNameField", "GamesPasswordField");
    }

    [Theory]
    [MemberData(nameof(AllScreens))]
    public void The_arrows_step_along_the_last_row_the_way_they_point(string screen)
    {
        var s = new Screens(screen);
        var last = LastRow(s.World);
        // A single button has no neighbour to step to, so such a screen passes without a check.
        if (last.Count < 2) return;
        // Down reaches the last row, where the answers lie left to right.
        for (int i = 0; i < 6 && !last.Contains(FocusWalk.Chosen(s.World) ?? ""); i++) FocusWalk.Press(s.World, Key.Down);
        // The limit on presses turns an unreachable button into a failed assertion below, not an
        // endless loop.
        for (int i = 0; i < 12 && FocusWalk.Chosen(s.World) != last[0]; i++) FocusWalk.Press(s.World, Key.Tab);
        Assert.Equal(last[0], FocusWalk.Chosen(s.World));
        // Starts at index 1 because the first button is already chosen. With three buttons, Right
        // must give the second and third, then Left the second and first; stepping past either end
        // is not tested.
        for (int i = 1; i < last.Count; i++)
        {
            FocusWalk.Press(s.World, Key.Right);
            Assert.Equal(last[i], FocusWalk.Chosen(s.World));
        }
        for (int i = last.Count - 2; i >= 0; i--)
        {
            FocusWalk.Press(s.World, Key.Left);
            Assert.Equal(last[i], FocusWalk.Chosen(s.World));
        }
    }

    /// <summary>
    /// The trailing blanks matter: the typed text or name is empty, so "dialog False " ends in one
    /// blank and "sign-in  " in two. An empty text means the screen reports nothing. The two exit
    /// page entries have no case here.
    /// </summary>
    public static TheoryData<string, string> Escapes => new()
    {
        { "dialog", "dialog False " },
        { "promo-code dialog", "code False " },
        { "share sheet", "share False" },
        { "share chooser", "share False" },
        { "store page", "" },
        { "social login", "login " },
        { "games sign-in", "sign-in  " },
        { "achievements", "" },
        { "leaderboard", "" },
        { "advertisement", "ad Completed" },
        { "rewarded video", "video ClosedEarly" },
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Escape_leaves_the_screen_with_its_negative_answer(string screen, string answer)
    {
        var s = new Screens(screen);
        FocusWalk.Press(s.World, Key.Escape);
        s.World.Tick();
        // No key holder means the screen has let go of the keyboard, so the game below can have it
        // again.
        Assert.Null(s.World.Input.KeyHolder);
        Assert.Equal(answer, string.Join("; ", s.Answers));
    }

    /// <summary>
    /// A world that is not in Made is described by what it shows alone.
    /// </summary>
    private static string Outcome(World world) => Made.TryGetValue(world, out var screens) ? screens.Outcome() : FocusWalk.Shown(world);

    private static List<string> LastRow(World world)
    {
        var tappable = FocusWalk.Tappable(world);
        // Canvas heights grow upwards, so the smallest centre is the bottom one. Min throws on an
        // empty list, so a screen without a tappable button fails here.
        float lowest = tappable.Min(b => RectTransform.Resolve(b.Transform).CanvasRect.Centre.Y);
        // Buttons less than 24 units above the lowest centre share its row: with the lowest at
        // 100, one at 123 belongs and one at 124 does not.
        return FocusWalk.ReadingOrder(tappable.Where(b => RectTransform.Resolve(b.Transform).CanvasRect.Centre.Y - lowest < 24f));
    }
}
