
/*
 * Covers the offline lobby: handing out devices, rebinding the keyboard halves, and loading stored
 * keys. The tests build the two-player scene, press keys through the world's input queue, and read
 * the result from the match, VersusSetup, VersusControls and the preferences. Static state is
 * reset before a world is built, and a later world sees earlier keys only through the preference
 * copied into it.
 */
namespace KnockoutAlley.Tests.Game.Versus;

[Collection(GameCollection.Name)]
public sealed class VersusLobbyTests
{
    [Fact]
    public void The_lobby_holds_the_fighters_until_fight_and_its_keys_hand_out_the_devices()
    {
        GameStaticState.Reset();
        var world = new World(new WorldOptions { Scenes = new SceneList().Add(MultiPlayerScene.Name, MultiPlayerScene.Build) });
        world.Scenes.LoadScene(MultiPlayerScene.Name);
        void Press(Key key)
        {
            world.Input.EnqueueKey(key, true);
            world.Tick();
            world.Input.EnqueueKey(key, false);
            world.Tick();
        }
        var match = MultiPlayerMatch._instance!;
        world.Tick();
        Assert.Equal(MatchPhase.lobby, match.phase);

        // D is a fighting key and does nothing here. Right then takes the host from KeysLeft over
        // the guest's KeysRight to Pad1, Down marks the guest's row, and Right takes the guest
        // from KeysRight over Pad1 to Pad2.
        Press(Key.D);
        Press(Key.Right);
        Press(Key.Down);
        Press(Key.Right);
        Assert.Equal(0, match.hostFighter!.movesMade);
        Assert.Equal(VersusDevice.Pad1, VersusSetup.hostDevice);
        Assert.Equal(VersusDevice.Pad2, VersusSetup.guestDevice);
        Assert.Equal("GAMEPAD 2", match.hud!.guestDevice!.Content);

        Press(Key.Enter);
        Assert.Equal(MatchPhase.roundIntro, match.phase);
        Assert.False(match.hud.lobby!.ActiveSelf);
        Assert.True(match.hud.playArea!.ActiveSelf);
        // The first line of the key help follows the chosen device, so it now names pad buttons.
        Assert.Equal("X / B", match.hud.hostKeys!.Content.Split('\n')[0]);
    }

    [Fact]
    public void Tab_rebinds_the_marked_half_of_the_keyboard_refusing_the_other_halfs_keys_and_the_next_match_keeps_them()
    {
        var lobby = new LobbyWorld();
        lobby.Press(Key.Tab);
        // The index of the move waiting for its key: 0 is the first of eight, and -1 means that no
        // rebinding is going on.
        Assert.Equal(0, lobby.Lobby.rebindingMove);
        // J is player 2's and F twice is one key: both are refused.
        foreach (var key in new[] { Key.F, Key.J, Key.F, Key.H, Key.T, Key.Y, Key.R, Key.V, Key.G, Key.B })
            lobby.Press(key);

        Assert.Equal(-1, lobby.Lobby.rebindingMove);
        Key[] chosen = [Key.F, Key.H, Key.T, Key.Y, Key.R, Key.V, Key.G, Key.B];
        Assert.Equal(chosen, VersusControls.LeftKeys);
        Assert.Equal("F,H,T,Y,R,V,G,B", lobby.World.Platform.Prefs.GetString(VersusKeyPrefs.LeftKey));
        Assert.Equal("F / H\nT / Y\nR / V\nG\nB", lobby.Match.hud!.hostKeys!.Content);

        // Clears the keys held in memory, so the next lobby can get them only from its
        // preferences.
        VersusControls.Reset();
        var next = new LobbyWorld(lobby.World);
        next.Press(Key.Enter);
        next.Run(MultiPlayerMatch.IntroSeconds + 0.1f);
        // H was bound second, so it must now give the second move, and the match must have passed
        // its intro for the fighter to act.
        next.Press(Key.H);
        Assert.Equal(kicks.HandSpecialMiddle, next.Match.hostFighter!.selectedKick);
        Assert.Equal(1, next.Match.hostFighter.movesMade);
    }

    /// <summary>
    /// The faults are seven keys instead of eight, S used on both sides, a key that is neither
    /// letter nor arrow, and a name that is no key. A fault on one side resets both.
    /// </summary>
    [Theory]
    [InlineData("A,D,Z,C,Q,E,W", "")]
    [InlineData("A,D,Z,C,Q,E,W,S", "J,L,Left,Right,U,O,Up,S")]
    [InlineData("A,D,Z,C,Q,E,W,Enter", "")]
    [InlineData("A,D,Z,C,Q,E,W,Nope", "")]
    public void Stored_keys_that_are_not_eight_distinct_letters_or_arrows_a_side_give_the_default_keys(string left, string right)
    {
        GameStaticState.Reset();
        var world = new World(new WorldOptions());
        world.Platform.Prefs.SetString(VersusKeyPrefs.LeftKey, left);
        world.Platform.Prefs.SetString(VersusKeyPrefs.RightKey, right);
        // Starts from a left half that is not the default, so a Load that changed nothing would
        // fail the test.
        VersusControls.Use([Key.F, Key.H, Key.T, Key.Y, Key.R, Key.U, Key.G, Key.B], VersusControls.DefaultRight);

        VersusKeyPrefs.Load(world);

        Assert.Equal(VersusControls.DefaultLeft, VersusControls.LeftKeys);
        Assert.Equal(VersusControls.DefaultRight, VersusControls.RightKeys);
    }

    /// <summary>The two-player scene on its lobby; a second one may share the first one's stored preferences.</summary>
    private sealed class LobbyWorld
    {
        public readonly World World;

        public LobbyWorld(World? storedFrom = null)
        {
            var prefs = storedFrom?.Platform.Prefs;
            var left = prefs?.GetString(VersusKeyPrefs.LeftKey) ?? "";
            GameStaticState.Reset();
            World = new World(new WorldOptions { Scenes = new SceneList().Add(MultiPlayerScene.Name, MultiPlayerScene.Build) });
            // Stored before the scene loads, so the lobby finds the keys when it is built.
            if (left.Length > 0) World.Platform.Prefs.SetString(VersusKeyPrefs.LeftKey, left);
            World.Scenes.LoadScene(MultiPlayerScene.Name);
            World.Tick();
        }

        public MultiPlayerMatch Match => MultiPlayerMatch._instance!;
        public VersusLobby Lobby => Match.hud!.lobby!.GetComponent<VersusLobby>()!;

        public void Press(Key key)
        {
            World.Input.EnqueueKey(key, true);
            World.Tick();
            World.Input.EnqueueKey(key, false);
            World.Tick();
        }

        public void Run(float seconds)
        {
            for (int i = 0; i < (int)(seconds * Clock.TicksPerSecond); i++) World.Tick();
        }
    }
}
