/*
 * Checks the two-player scene on one device: whose health slider falls, when the multiplayer flag
 * is on, and which gestures and steps are let through. MatchFixture builds the scene, begins the
 * match and runs past its intro, so the tests start in a live fight. They then flip itisServer,
 * isMineControl or multiPlayerGame directly to play the other device's part. SwipeRelay sits on
 * the host fighter and records the gestures that would go out.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class TwoPlayerTests
{
    /// <summary>
    /// Player one's slider falls when the two flags agree, player two's when they differ: a guest
    /// (false) told of a blow from the server (true) ends with p1 at 1 and p2 at 0.9.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.9f, 1f)]
    [InlineData(true, false, 1f, 0.9f)]
    [InlineData(false, true, 1f, 0.9f)]
    [InlineData(false, false, 0.9f, 1f)]
    public void A_landed_blow_lowers_the_same_fighters_slider_on_host_and_guest(bool host, bool fromServer, float p1, float p2)
    {
        var match = new MatchFixture();
        match.Sliders.itisServer = host;

        match.Sliders.SetHealth(fromServer);

        Assert.Equal(p1, match.Sliders.p1!.FillAmount, 4);
        Assert.Equal(p2, match.Sliders.p2!.FillAmount, 4);
    }

    [Fact]
    public void The_match_turns_the_two_player_branches_on_and_off_and_drives_both_fighters_from_this_device()
    {
        var match = new MatchFixture();
        Assert.True(StaticVariables.multiPlayerGame);
        Assert.True(match.Host.isMineControl);
        Assert.True(match.Guest.isMineControl);
        Assert.Same(match.Host, CharacterControl._instance);

        // The other scene's builder does nothing, so the flag drops because the match scene was
        // left.
        match.World.Scenes.LoadScene(HudFixture.OtherScene);
        Assert.False(StaticVariables.multiPlayerGame);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void An_accepted_gesture_of_this_devices_fighter_goes_out_as_SendSwipeDetail(bool twoPlayer, bool mine, int sent)
    {
        var match = new MatchFixture();
        StaticVariables.multiPlayerGame = twoPlayer;
        match.Host.isMineControl = mine;
        var relay = match.Host.SceneObject.AddComponent<SwipeRelay>();
        // Runs past the start lock, so a count of zero comes from the two flags and not from the
        // lock.
        match.Run(CharacterControl.StartLockSeconds + 0.1f);

        match.Host.TakeInputSwipe(swipes.right);

        Assert.Equal(sent, relay.Sent.Count);
        if (sent > 0) Assert.Equal(swipes.right, relay.Sent[0]);
    }

    [Fact]
    public void The_step_buttons_move_only_this_devices_fighter()
    {
        var match = new MatchFixture();
        float start = match.Host.target.X;
        Assert.True(HudFixture.FindButton(match.World, "MoveRightButton")!.IsInteractable());
        HudFixture.FindButton(match.World, "MoveRightButton")!.Click();
        // Waits out the buttons' guard time, so the second click is turned down because of
        // isMineControl and not because it came too soon.
        match.Run(Buttons.GuardSeconds + 0.05f);
        match.Host.isMineControl = false;
        HudFixture.FindButton(match.World, "MoveLeftButton")!.Click();

        // Only the right step counts; had the left one been taken too, the target would be back at
        // its start.
        Assert.Equal(start + Buttons.MoveStep, match.Host.target.X, 4);
    }

    private sealed class MatchFixture
    {
        public readonly World World;

        public MatchFixture()
        {
            // The statics are reset before the tutorial flag is set and the scene is loaded, so
            // nothing carries over from an earlier test.
            GameStaticState.Reset();
            StaticVariables.tutoShown = TutorialFlag.Done;
            var scenes = new SceneList().Add(MultiPlayerScene.Name, MultiPlayerScene.Build).Add(HudFixture.OtherScene, _ => { });
            World = new World(new WorldOptions { Scenes = scenes });
            World.Scenes.LoadScene(MultiPlayerScene.Name);
            World.Tick();
            MultiPlayerMatch._instance!.BeginMatch();
            Run(MultiPlayerMatch.IntroSeconds + 0.05f);
        }

        public UIManagerMultiPlayer Sliders => UIManagerMultiPlayer._instance!;
        public CharacterControl Host => World.Find(PlayerFighter.ObjectName)!.GetComponent<CharacterControl>()!;
        public CharacterControl Guest => World.Find(MultiPlayerScene.GuestName)!.GetComponent<CharacterControl>()!;

        public void Run(float seconds)
        {
            // Rounds to the nearest whole tick, so a span shorter than half a tick runs none.
            int ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond);
            for (int i = 0; i < ticks; i++) World.Tick();
        }
    }
}

/// <summary>Stands where the link to the other device would hear a fighter's gestures.</summary>
internal sealed class SwipeRelay : Component
{
    public readonly List<swipes> Sent = new();

    public void SendSwipeDetail(swipes gesture) => Sent.Add(gesture);
}
