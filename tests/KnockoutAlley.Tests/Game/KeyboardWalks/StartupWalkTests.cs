/*
 * Starts the game as a new player in a temporary folder and checks the focus on its first two
 * scenes. LoginPage ticks a LoginWorld on to the login scene, while the start-up test looks at the
 * world as it begins. Folders and worlds are listed in the order they are made and disposed of in
 * reverse.
 */
using KnockoutAlley.Tests.Game.Accounts;

namespace KnockoutAlley.Tests.Game.KeyboardWalks;

/// <summary>A new player's first scenes with the keys alone: the start-up scene asks nothing, the login page walks its three ways in.</summary>
[Collection(GameCollection.Name)]
public sealed class StartupWalkTests : IDisposable
{
    private readonly List<IDisposable> _made = [];

    public void Dispose()
    {
        // The reverse order closes a world before the folder it was given goes away.
        foreach (var made in Enumerable.Reverse(_made)) made.Dispose();
    }

    private LoginWorld LoginPage()
    {
        var folder = new TempFolder();
        _made.Add(folder);
        var login = new LoginWorld(folder);
        _made.Add(login);
        login.TickUntilScene(LoginScene.Name);
        return login;
    }

    [Fact]
    public void The_start_up_scene_has_no_button_for_the_focus_to_stop_at()
    {
        var folder = new TempFolder();
        _made.Add(folder);
        var login = new LoginWorld(folder);
        _made.Add(login);
        Assert.Equal(StartupScene.Name, login.Scene);

        Assert.Empty(FocusWalk.Tappable(login.World));
        Assert.Empty(login.World.Ui.FocusRingMembers());
    }

    [Fact]
    public void Tab_walks_the_login_pages_three_ways_in_from_the_top_and_comes_round()
    {
        var login = LoginPage();
        FocusWalk.AssertTabWalk(login.World, key => FocusWalk.Press(login.World, key));
        // Fixes the names and their order from the top, which the walk above is not told.
        Assert.Equal(["GuestButton", "TwitterButton", "FacebookButton"], FocusWalk.ReadingOrder(FocusWalk.Tappable(login.World)));
    }

    [Fact]
    public void Enter_on_a_focused_way_in_does_what_a_tap_on_it_does()
    {
        FocusWalk.AssertEnterDoesWhatATapDoes(() => LoginPage().World, FocusWalk.Press, world =>
        {
            // The social kits answer from their own thread: wait for the login dialog or the next scene.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Waits in real time, since the other thread does not follow the world's ticks. After
            // five seconds it goes on with whatever shows, without failing here.
            while (world.Scenes.Active.Name == LoginScene.Name && world.Input.KeyHolder == null && clock.Elapsed < TimeSpan.FromSeconds(5))
            {
                world.Tick();
                Thread.Sleep(2);
            }
            for (int i = 0; i < 60; i++) world.Tick();
            return $"{world.Scenes.Active.Name} | {world.Input.KeyHolder?.GetType().Name}\n{FocusWalk.Shown(world)}";
        });
    }
}
