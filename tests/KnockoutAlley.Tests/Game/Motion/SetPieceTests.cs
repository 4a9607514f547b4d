/*
 * Checks moving scene objects by building a small world in code, ticking it for a set time and
 * comparing transforms, velocities and materials with values worked out by hand. NewWorld resets
 * the game's static state before it makes a world, and the tests share the GameCollection so that
 * they do not run beside others that use the same statics. Run turns seconds into ticks, and Near
 * compares positions with a tolerance. Several tests look just before and just after a change to
 * pin down its time.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Motion;

/// <summary>The moving pieces of the sets: the fan, the box that fades, the debris, the menu fighter's leap.</summary>
[Collection(GameCollection.Name)]
public sealed class SetPieceTests
{
    private static World NewWorld()
    {
        GameStaticState.Reset();
        return new World();
    }

    private static void Run(World world, float seconds)
    {
        // Rounding to the nearest tick keeps a float product that falls just under a whole number
        // from losing a tick.
        for (int i = 0, ticks = (int)MathF.Round(seconds * Clock.TicksPerSecond); i < ticks; i++) world.Tick();
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0f, 0f)]
    public void AFanTurnsAboutItsOwnUpAxisInPlaceAtItsSpeedOfGameTime(float timeScale, float degrees)
    {
        var world = NewWorld();
        var mount = world.CreateObject("Mount");
        // Tipping the mount takes the fan's up axis away from the world's, so a fan that turned
        // about the world's axis would fail.
        mount.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var fan = world.CreateObject("Fan", mount.Transform);
        fan.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        fan.AddComponent<HelicopterFan>().speed = 90f;
        var position = fan.Transform.Position;
        var up = fan.Transform.Up;
        var forward = fan.Transform.Forward;
        world.Time.TimeScale = timeScale;

        Run(world, 1f);

        Near(position, fan.Transform.Position);
        Near(up, fan.Transform.Up);
        // The expected angle is speed times scaled time: 90 degrees a second at a scale of 0.5 for
        // one second gives 45.
        var turned = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, degrees * MathF.PI / 180f));
        Near(turned, fan.Transform.Forward);
    }

    [Fact]
    public void ABoxLingersFiveSecondsThenFadesAwayWithoutFadingWhatSharesItsLook()
    {
        var world = NewWorld();
        var look = new Material("Crate", Color.White);
        var box = world.CreateObject("Box");
        box.AddComponent<MeshRenderer>().Material = look;
        var neighbour = world.CreateObject("Neighbour").AddComponent<MeshRenderer>();
        neighbour.Material = look;
        box.AddComponent<BoxTemp>();

        Run(world, 5f);
        var renderer = box.GetComponent<MeshRenderer>()!;
        Assert.Equal(1f, renderer.Material.Alpha);

        Run(world, 2.5f);
        // Half-way through the five-second fade an even fade would leave 0.5; the range asks for
        // nearly nothing, so the fade must drop fast at first.
        Assert.InRange(renderer.Material.Alpha, 0.01f, 0.05f);
        Run(world, 2.5f);
        Assert.Equal(0f, renderer.Material.Alpha);
        Assert.True(renderer.Material.IsTransparent);
        // The neighbour still holds the shared material at full alpha, so the fade must work on a
        // material of the box's own.
        Assert.Same(look, neighbour.Material);
        Assert.Equal(1f, look.Alpha);
    }

    [Fact]
    public void DebrisBreaksFromWhatHoldsItAndBlowsUpAwayFromItsCentre()
    {
        var world = NewWorld();
        var wreck = world.CreateObject("Wreck");
        var chunk = world.CreateObject("Chunk", wreck.Transform);
        var piece = world.CreateObject("Piece", chunk.Transform);
        piece.Transform.Position = new Vector3(0f, 5f, 0f);
        var body = piece.AddComponent<Rigidbody>();
        // Without gravity the velocity checked below comes from the blast alone.
        body.UseGravity = false;
        piece.AddComponent<Test>();

        // The break must fall between 0.78 s, when nothing has changed yet, and 0.83 s.
        Run(world, 0.78f);
        Assert.Same(wreck.Transform, chunk.Transform.Parent);
        Assert.Equal(Vector3.Zero, body.Velocity);

        Run(world, 0.05f);
        // It is the piece's parent that comes loose from the wreck; the piece itself stays
        // attached to the chunk.
        Assert.Null(chunk.Transform.Parent);
        Assert.Same(chunk.Transform, piece.Transform.Parent);
        Near(new Vector3(0f, 2000f, 0f), body.Velocity, 1f);
    }

    [Fact]
    public void TheMenuFighterLeapsFromWhereHeStandsToTheJumpsEndInHalfASecond()
    {
        var world = NewWorld();
        var stage = world.CreateObject("Stage");
        stage.Transform.Position = new Vector3(4f, 0f, 10f);
        var fighter = world.CreateObject("MenuFighter", stage.Transform);
        fighter.Transform.LocalPosition = new Vector3(1f, 0f, 2f);
        var character = fighter.AddComponent<MenuCharacter>();
        world.Tick();

        character.Onjump();
        Assert.Null(fighter.Transform.Parent);
        // Leaving the stage must keep the world position: 4 + 1 = 5 and 10 + 2 = 12.
        Near(new Vector3(5f, 0f, 12f), fighter.Transform.Position);

        Run(world, 0.25f);
        // Half the time covers half the way, within a loose 0.1.
        Near((new Vector3(5f, 0f, 12f) + MenuManager.ReturnPlacement) / 2f, fighter.Transform.Position, 0.1f);
        Run(world, 0.25f);
        Near(MenuManager.ReturnPlacement, fighter.Transform.Position);
    }

    [Fact]
    public void AKeptObjectBuiltWithItsSceneOutlivesTheNextLoad()
    {
        GameStaticState.Reset();
        // DontDestroy sits on the child only, yet Holder must survive too, since a kept child
        // needs the parent it hangs from.
        var scenes = new SceneList()
            .Add("First", w => w.CreateObject("Music", w.CreateObject("Holder").Transform).AddComponent<DontDestroy>())
            .Add("Second", w => w.CreateObject("SecondThing"));
        var world = new World(new WorldOptions { Scenes = scenes });
        world.Scenes.LoadScene("First");
        world.Tick();

        world.Scenes.LoadScene("Second");
        world.Tick();

        Assert.NotNull(world.Find("Music"));
        Assert.NotNull(world.Find("Holder"));
        Assert.NotNull(world.Find("SecondThing"));
    }
}
