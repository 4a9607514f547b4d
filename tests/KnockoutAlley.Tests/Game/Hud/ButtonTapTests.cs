/*
 * Plays whole scenes through the world's input queue to tell taps on HUD buttons from taps on open
 * screen. Load brings a scene to the point where the fighter may move, Tap presses a button at its
 * centre, and the tests read the fighter's kick, swipe flag and target afterwards.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Hud;

/// <summary>A tap on a HUD button is the button's: it reaches no gesture recogniser.</summary>
[Collection(GameCollection.Name)]
public class ButtonTapTests
{
    /// <summary>A scene as the host loads it, for a player past the training, run until the fighter may move.</summary>
    private static World Load(string scene)
    {
        // The reset comes before the world is built, and the preferences are stored before
        // LoadScene, so the scene starts with them in place.
        GameStaticState.Reset();
        var world = new World(new WorldOptions { Scenes = new KnockoutAlleyGame().Scenes });
        world.Platform.Prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        world.Platform.Prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        world.Scenes.LoadScene(scene);
        world.Tick();
        // These pages stand before the fight only in some cases, so each is tapped away only if
        // its button is showing.
        if (world.Ui.TryGetButtonCentre("StoryNextButton", out _)) Tap(world, "StoryNextButton");
        if (world.Ui.TryGetButtonCentre("LobbyFightButton", out _)) Tap(world, "LobbyFightButton");
        for (int i = 0; i < 5 * Clock.TicksPerSecond; i++) world.Tick();
        return world;
    }

    private static void Tap(World world, string button)
    {
        Assert.True(world.Ui.TryGetButtonCentre(button, out var at), $"no button {button}");
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, at));
        world.Tick();
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Up, at));
        world.Tick();
        world.Tick();
    }

    [Theory]
    [InlineData("Theme1", "PauseButton", 0f)]
    [InlineData("Theme1", "SoundButton", 0f)]
    [InlineData(MultiPlayerScene.Name, "MoveLeftButton", -Buttons.MoveStep)]
    [InlineData(MultiPlayerScene.Name, "MoveRightButton", Buttons.MoveStep)]
    public void A_tap_on_a_hud_button_throws_no_blow_and_moves_the_fighter_only_by_the_buttons_step(string scene, string button, float step)
    {
        var world = Load(scene);
        var fighter = CharacterControl._instance!;
        // The target is compared with its value just before the tap, so wherever the scene placed
        // the fighter does not matter.
        float before = fighter.target.X;

        Tap(world, button);

        // Shows that the tap did reach the button, and was not merely lost.
        if (button == "PauseButton") Assert.True(UiManager.mee!.pauseUi!.ActiveInHierarchy);
        Assert.Equal(kicks.empty, fighter.selectedKick);
        Assert.False(fighter.takenSwipe);
        Assert.Equal(before + step, fighter.target.X, 5);
    }

    [Fact]
    public void A_tap_beside_the_buttons_still_punches()
    {
        // The counterpart of the test above: the same Down and Up away from the buttons must land
        // a blow, which proves that the recogniser is live in this scene.
        var world = Load("Theme1");
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, new Vector2(1000, 300)));
        world.Tick();
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Up, new Vector2(1000, 300)));
        world.Tick();

        Assert.Equal(kicks.HandSpecialMiddle, CharacterControl._instance!.selectedKick);
    }
}
