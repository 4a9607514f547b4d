/*
 * Loads the real menu scene into a fresh world and checks its motion by ticking and reading
 * transforms: the main page's buttons and coin balance in one test, the turning fan in the other.
 * Static game state is reset before each world is made, and the scene gets one tick before
 * anything is looked up in it.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Motion;

[Collection(GameCollection.Name)]
public sealed class MenuSceneMotionTests
{
    /// <summary>
    /// Listed in the order they are expected to arrive, because the sorting check below relies on
    /// it.
    /// </summary>
    private static readonly string[] Sliders = ["PlayButton", "TwoPlayerButton", "UpgradesButton", "StoreButton", "SettingsButton"];

    [Fact]
    public void TheMainMenusButtonsFlyInFromTheRightOneAfterAnotherAndItsCoinBalancePopsInAfterThem()
    {
        GameStaticState.Reset();
        // Back from a fight: the menu opens straight on its main page.
        StaticVariables.introShown = true;
        var world = new World(new WorldOptions { Scenes = new KnockoutAlleyGame().Scenes });
        Bonus.GiftsTaken.Store(world);
        world.Scenes.LoadScene(MenuScene.Name);
        world.Tick();
        var page = MenuManager._instance!.menuPage!.SceneObject;
        var buttons = Sliders.Select(name => page.Transform.FindDeep(name)!.SceneObject).ToArray();
        var badge = MenuManager._instance.totalscore_menu!.Transform.Parent!;
        Assert.True(page.ActiveSelf);

        Tick(world, 2.15f);
        var flying = buttons.Select(b => WidgetFixture.Anchored(b).X).ToArray();
        Assert.All(flying, x => Assert.InRange(x, 1f, 700f));
        // Rising offsets down the list mean that each button is at least as far along as the one
        // after it.
        Assert.Equal(flying.OrderBy(x => x), flying);
        Assert.Equal(0f, badge.LocalScale.X);

        Tick(world, 1.5f);
        Assert.All(buttons, b => Assert.Equal(0f, WidgetFixture.Anchored(b).X, 3));
        Assert.Equal(1f, badge.LocalScale.X, 3);
    }

    [Fact]
    public void TheFanInTheAirConditionersFaceKeepsTurningInPlace()
    {
        GameStaticState.Reset();
        var world = new World(new WorldOptions { Scenes = new KnockoutAlleyGame().Scenes });
        Bonus.GiftsTaken.Store(world);
        world.Scenes.LoadScene(MenuScene.Name);
        world.Tick();
        var rotor = world.FindObjectOfType<HelicopterFan>()!.Transform;
        var (position, axis, blade) = (rotor.Position, rotor.Up, rotor.Forward);

        Tick(world, 0.25f);

        Assert.True(Vector3.Distance(position, rotor.Position) < 1e-3f);
        Assert.True(Vector3.Distance(axis, rotor.Up) < 1e-3f);
        // Rounding can push the dot product just past 1, where Acos would give NaN, hence the
        // clamp. Acos gives 0 to 180 degrees without a direction, so the turn measured must stay
        // under half a circle.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(blade, rotor.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(CondenserFan.TurnSpeed * 0.25f, turned, 0.5f);
    }

    private static void Tick(World world, float seconds)
    {
        for (int i = 0, ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond); i < ticks; i++) world.Tick();
    }
}
