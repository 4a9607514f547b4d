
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
        Assert.Equal("X / B", match.hud.hostKeys!.Content.Split('\n')[0]);
    }
}
