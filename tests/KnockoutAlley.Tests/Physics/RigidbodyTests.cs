/*
 * Checks rigid bodies: explosions, gravity, ground contact, friction, force modes and the handling
 * of bad input. Tests create a body, push it or set its velocity, run the world for a number of
 * ticks and compare with values from plain mechanics. Velocities after an explosion are read
 * before any tick, so that push has to act at once. Where a body moves, the tolerances leave room
 * for stepping in fixed ticks.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Physics;

public class RigidbodyTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The collider keeps its default size. The tests treat it as a unit cube, so a crate at height
    /// 0.5 stands on ground at height 0.
    /// </summary>
    private static Rigidbody Crate(World world, Vector3 position, float mass = 1f)
    {
        var obj = world.CreateObject("Crate");
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// Goes through the eight corners of a unit cube in local space and returns the lowest world
    /// height, which shows whether a tilted crate sinks in or floats.
    /// </summary>
    private static float LowestCorner(Transform transform)
    {
        float lowest = float.PositiveInfinity;
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of the index choose the sign on x, y and z: 5 is binary 101 and gives
            // (0.5, -0.5, 0.5).
            var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            lowest = MathF.Min(lowest, transform.TransformPoint(local).Y);
        }
        return lowest;
    }

    private static void Run(World world, float seconds)
    {
        // A fractional product rounds up to a whole tick.
        for (int i = 0; i < seconds * Clock.TicksPerSecond; i++) world.Tick();
    }

    [Fact]
    public void An_explosion_pushes_away_and_up_falling_off_to_nothing_at_its_radius()
    {
        var world = new World();
        var near = Crate(world, new Vector3(2f, 0.5f, 0f));
        var heavy = Crate(world, new Vector3(0f, 0.5f, -2f), mass: 2f);
        var far = Crate(world, new Vector3(-4f, 0.5f, 0f));
        var outside = Crate(world, new Vector3(0f, 0.5f, 7f));
        var blast = Vector3.Zero;

        foreach (var body in new[] { near, heavy, far, outside })
            body.AddExplosionForce(10f, blast, radius: 6f, upwardsModifier: 1f);

        // Aimed from one metre below the blast: from (0,-1,0) through (2,0.5,0).
        float strength = 10f * (1f - Vector3.Distance(near.Transform.Position, blast) / 6f);
        Assert.True(Vector3.Distance(new Vector3(0.8f, 0.6f, 0f) * strength, near.Velocity) < Tolerance, $"{near.Velocity}");
        // The heavy crate is as far from the blast as the near one, so twice the mass must give
        // half the speed.
        Assert.Equal(strength / 2f, heavy.Velocity.Length(), Tolerance);
        Assert.True(heavy.Velocity.Z < 0f && far.Velocity.X < 0f && far.Velocity.Y > 0f);
        Assert.InRange(far.Velocity.Length(), 0.1f, strength);
        // At sqrt(49.25), about 7.02, it is beyond the radius of 6.
        Assert.Equal(Vector3.Zero, outside.Velocity);
        // A negative turn about z carries the top of the crate toward +x, away from the blast.
        Assert.True(near.AngularVelocity.Z < 0f, "the crate tips away from the blast");
    }

    [Fact]
    public void A_blown_away_crate_tumbles_back_to_rest_on_the_ground()
    {
        var world = new World();
        var crate = Crate(world, new Vector3(1f, 0.5f, 0f));
        crate.AddExplosionForce(8f, Vector3.Zero, radius: 5f, upwardsModifier: 1f);

        Run(world, 0.3f);
        Assert.True(crate.Transform.Position.Y > 0.8f, "it leaves the ground");
        Run(world, 6f);
        // The position is kept after settling and compared exactly one second later, so even slow
        // creeping along the ground fails.
        var restingAt = crate.Transform.Position;
        Run(world, 1f);

        Assert.True(crate.IsGrounded);
        // Y is masked out, so this asks for no sliding and says nothing about vertical speed.
        Assert.Equal(Vector3.Zero, crate.Velocity with { Y = 0f });
        Assert.Equal(Vector3.Zero, crate.AngularVelocity);
        Assert.True(restingAt.X > 2f, "it landed further out");
        Assert.Equal(restingAt, crate.Transform.Position);
        Assert.Equal(0f, LowestCorner(crate.Transform), Tolerance);
        var t = crate.Transform;
        // Takes the axis closest to vertical, up or down. A crate flat on any face gives 1, one
        // balanced on an edge about 0.707.
        float straightest = MathF.Max(MathF.Abs(t.Up.Y), MathF.Max(MathF.Abs(t.Right.Y), MathF.Abs(t.Forward.Y)));
        Assert.True(straightest > 1f - Tolerance, "it lies on a face, not balanced on an edge");
    }

    [Fact]
    public void A_dropped_body_falls_under_gravity_and_rests_on_the_ground_height()
    {
        var world = new World();
        world.Physics.GroundHeight = 1f;
        var ball = world.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0f, 5f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = ball.AddComponent<Rigidbody>();

        Run(world, 0.5f);
        // Free fall covers g * t * t / 2 = 1.23 in half a second. Stepping sixty times a second
        // may differ from this by about g * t / 120 = 0.04, just within the tolerance.
        Assert.Equal(5f - 0.5f * 9.81f * 0.25f, ball.Transform.Position.Y, 0.05f);
        Run(world, 2f);

        // Ground height 1 plus the radius 0.25.
        Assert.Equal(1.25f, ball.Transform.Position.Y, Tolerance);
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void Friction_stops_a_sliding_body_about_where_a_friction_coefficient_says()
    {
        var world = new World();
        var crate = Crate(world, new Vector3(0f, 0.5f, 0f));
        crate.Velocity = new Vector3(3f, 0f, 0f);

        Run(world, 2f);

        // The sliding distance v * v / (2 * friction * g). Friction comes from the world, so the
        // test follows a changed setting while the crate can still stop within the two seconds;
        // below about 0.153 it could not.
        float expected = 3f * 3f / (2f * world.Physics.GroundFriction * 9.81f);
        Assert.Equal(expected, crate.Transform.Position.X, 0.05f);
        Assert.Equal(Vector3.Zero, crate.Velocity with { Y = 0f });
    }

    /// <summary>
    /// For a push of 4 on mass 2: Force divides by mass and applies for one tick, Acceleration
    /// skips the mass, Impulse skips the tick length and VelocityChange skips both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 4f / 2f / 60f)]
    [InlineData(ForceMode.Acceleration, 4f / 60f)]
    [InlineData(ForceMode.Impulse, 4f / 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void Force_modes_scale_by_mass_and_tick_as_named(ForceMode mode, float speedAfterOneTick)
    {
        var world = new World();
        var body = world.CreateObject("Puck").AddComponent<Rigidbody>();
        body.Mass = 2f;
        // Without gravity and three units up, no ground friction can change the speed.
        body.UseGravity = false;
        body.Transform.Position = new Vector3(0f, 3f, 0f);

        body.AddForce(new Vector3(4f, 0f, 0f), mode);
        world.Tick();
        // The second tick shows that a force lasts for one tick: if it stayed on, the Force and
        // Acceleration rows would double.
        world.Tick();

        Assert.Equal(speedAfterOneTick, body.Velocity.X, 1e-5f);
    }

    [Fact]
    public void Kinematic_switched_off_and_paused_bodies_stay_put()
    {
        var world = new World();
        var kinematic = Crate(world, new Vector3(0f, 3f, 0f));
        kinematic.IsKinematic = true;
        // The blast is 3 away with a radius of 10, so a body that was not kinematic would be
        // pushed.
        kinematic.AddExplosionForce(10f, Vector3.Zero, 10f);
        var off = Crate(world, new Vector3(2f, 3f, 0f));
        off.Enabled = false;
        var inactive = Crate(world, new Vector3(4f, 3f, 0f));
        inactive.SceneObject.SetActive(false);

        Run(world, 1f);
        // The last crate is created after time stops, so it has had no running tick in which to
        // fall. The others already hung at height 3 for a second of normal time.
        world.Time.TimeScale = 0f;
        var paused = Crate(world, new Vector3(6f, 3f, 0f));
        Run(world, 1f);

        Assert.Equal(Vector3.Zero, kinematic.Velocity);
        Assert.Equal(new Vector3(0f, 3f, 0f), kinematic.Transform.Position);
        Assert.Equal(new Vector3(2f, 3f, 0f), off.Transform.Position);
        Assert.Equal(new Vector3(4f, 3f, 0f), inactive.Transform.Position);
        Assert.Equal(new Vector3(6f, 3f, 0f), paused.Transform.Position);
    }

    [Fact]
    public void A_force_or_explosion_that_is_not_finite_is_logged_and_changes_nothing()
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var world = new World(new WorldOptions { Log = log });
        var body = Crate(world, new Vector3(1f, 0.5f, 0f));

        body.AddForce(new Vector3(float.NaN, 0f, 0f), ForceMode.Impulse);
        body.AddExplosionForce(float.PositiveInfinity, Vector3.Zero, 5f);
        body.AddExplosionForce(5f, new Vector3(0f, float.NaN, 0f), 5f);
        // The tick would bring out a bad force that was stored and not dropped. The crate stands
        // on the ground, so gravity does not move it either.
        world.Tick();

        Assert.Equal(3, sink.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), body.Transform.Position);
    }

    [Theory]
    [InlineData(nameof(Rigidbody.Mass), 0f)]
    [InlineData(nameof(Rigidbody.Mass), float.NaN)]
    [InlineData(nameof(Rigidbody.Drag), -1f)]
    [InlineData(nameof(Rigidbody.AngularDrag), float.PositiveInfinity)]
    public void Bad_settings_are_logged_and_the_old_value_kept(string property, float value)
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var world = new World(new WorldOptions { Log = log });
        var body = world.CreateObject("Crate").AddComponent<Rigidbody>();
        // Reflection lets one test cover several properties; nameof in the rows keeps the names in
        // step with the class.
        var info = typeof(Rigidbody).GetProperty(property)!;
        object before = info.GetValue(body)!;

        info.SetValue(body, value);

        Assert.Equal(before, info.GetValue(body));
        // Single also demands that creating the object and its body logs nothing.
        var line = Assert.Single(sink.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(property, line.Message);
        Assert.Contains("'Crate'", line.Message);
    }
}
