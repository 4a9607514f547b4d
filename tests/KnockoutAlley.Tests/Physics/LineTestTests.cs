/*
 * Checks line tests against colliders: which one is hit, where, at what distance and with which
 * normal. The tests place named shapes along the z axis, mostly cast from the origin toward +z,
 * and compare with distances worked out from the shapes' sizes. Spheres have the scene helper's
 * default radius of 0.5 and most boxes are unit cubes, so a near surface usually lies 0.5 before
 * the centre. Most tests cast without ticking first, so colliders must be found as soon as they
 * are placed.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Physics;

public class LineTestTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// A NaN component fails too, because a comparison with NaN is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Linecast_reports_the_nearest_collider_with_point_normal_and_distance()
    {
        var scene = new PhysicsScene();
        // The farther sphere is created first, so returning the first collider found would fail.
        // The box's near face is at 3 - 0.5 = 2.5, and the sphere at x = 2 begins at x = 1.5,
        // clear of the line.
        scene.Sphere("Far", new Vector3(0f, 0f, 6f));
        scene.Box("Near", new Vector3(0f, 0f, 3f), Vector3.One);
        scene.Sphere("Aside", new Vector3(2f, 0f, 2f));

        Assert.True(scene.World.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 10f), out var hit));

        Assert.Equal("Near", hit.SceneObject.Name);
        Assert.IsType<BoxCollider>(hit.Collider);
        AssertNear(new Vector3(0f, 0f, 2.5f), hit.Point);
        AssertNear(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(2.5f, hit.Distance, Tolerance);
    }

    [Fact]
    public void A_line_stops_short_of_what_lies_beyond_its_end()
    {
        var scene = new PhysicsScene();
        scene.Box("Wall", new Vector3(0f, 0f, 5f), Vector3.One);

        // The wall's near face is at 4.5, so a reach of 4.4 misses it and 4.6 meets it.
        Assert.False(scene.World.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 4.4f), out _));
        Assert.False(scene.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4.4f, out _));
        // The direction has length 7, yet the distance comes back as 4.5 in world units: the ray
        // normalises its direction first.
        Assert.True(scene.World.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 7f), 4.6f, out var hit));
        Assert.Equal(4.5f, hit.Distance, Tolerance);
    }

    [Fact]
    public void The_casters_own_body_and_switched_off_colliders_do_not_block_the_line()
    {
        var scene = new PhysicsScene();
        // The line starts inside this box, which must not count as a hit.
        scene.Box("Caster", Vector3.Zero, new Vector3(1f, 2f, 1f));
        scene.Sphere("Switched off", new Vector3(0f, 0f, 2f)).Enabled = false;
        scene.Box("Inactive", new Vector3(0f, 0f, 3f), Vector3.One).SceneObject.SetActive(false);
        scene.Sphere("Opponent", new Vector3(0f, 0f, 5f));

        Assert.True(scene.World.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 10f), out var hit));

        Assert.Equal("Opponent", hit.SceneObject.Name);
        Assert.Equal(4.5f, hit.Distance, Tolerance);
        AssertNear(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void Triggers_are_hit_unless_the_caller_lets_the_line_through_them()
    {
        var scene = new PhysicsScene();
        scene.Sphere("Hitbox", new Vector3(0f, 0f, 2f), trigger: true);
        scene.Box("Body", new Vector3(0f, 0f, 4f), Vector3.One);
        var physics = scene.World.Physics;

        Assert.True(physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 10f), out var withTriggers));
        // The trigger's surface at 1.5 comes before the body's at 3.5, so the body is found just
        // when triggers are let through.
        Assert.True(physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 10f), out var withoutTriggers, hitTriggers: false));

        Assert.Equal("Hitbox", withTriggers.SceneObject.Name);
        Assert.Equal("Body", withoutTriggers.SceneObject.Name);
    }

    [Fact]
    public void A_turned_box_is_hit_on_its_turned_face()
    {
        var scene = new PhysicsScene();
        scene.Box("Crate", new Vector3(0f, 0f, 5f), Vector3.One, new Vector3(0f, 45f, 0f));

        // Just right of the front edge, the ray meets the face that turned toward +x.
        Assert.True(scene.World.Physics.Raycast(new Vector3(0.2f, 0f, 0f), Vector3.UnitZ, 100f, out var hit));

        // Half the diagonal of a unit square, about 0.707, is how far the turned edge reaches
        // toward the ray. The face recedes by 0.2 at x = 0.2, so the hit is at 5 - 0.507 = 4.493.
        float side = MathF.Sqrt(0.5f);
        Assert.Equal(5f - (side - 0.2f), hit.Distance, Tolerance);
        AssertNear(new Vector3(side, 0f, -side), hit.Normal);
        AssertNear(new Vector3(0.2f, 0f, 5f - (side - 0.2f)), hit.Point);
    }

    [Fact]
    public void A_line_follows_a_collider_moved_since_the_last_tick()
    {
        var scene = new PhysicsScene();
        var target = scene.Sphere("Target", new Vector3(0f, 0f, 5f));
        scene.Tick();

        // No tick follows the move, so the line test has to use the current transform and not the
        // position from the last contact check.
        target.Transform.Position = new Vector3(10f, 0f, 5f);

        Assert.False(scene.World.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 10f), out _));
    }

    /// <summary>
    /// The rows give a zero direction, a negative reach and a NaN reach. The sphere starts at z =
    /// -0.3, so a valid ray along +z from z = -1 would hit it after 0.7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 5f)]
    [InlineData(0f, 0f, 1f, -1f)]
    [InlineData(0f, 0f, 1f, float.NaN)]
    public void Empty_lines_meet_nothing(float x, float y, float z, float maxDistance)
    {
        var scene = new PhysicsScene();
        scene.Sphere("Anything", new Vector3(0f, 0f, 0.2f));

        Assert.False(scene.World.Physics.Raycast(new Vector3(0f, 0f, -1f), new Vector3(x, y, z), maxDistance, out _));
        Assert.False(scene.World.Physics.Linecast(new Vector3(0f, 0f, -1f), new Vector3(0f, 0f, -1f), out _));
    }
}
