/*
 * Checks transform hierarchies and the rotation helpers against positions and directions worked
 * out by hand. Tests that need transforms create objects in a fresh World, while the Euler test
 * uses plain quaternions. Vector results go through Near, because rotation arithmetic leaves small
 * rounding errors.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Scenes;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_follows_its_parents_position_rotation_and_scale()
    {
        var world = new World();
        var parent = world.CreateObject("Parent").Transform;
        var child = world.CreateObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        parent.Position = new Vector3(5, 0, 0);
        parent.Rotation = Rotations.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        // Scale applies first, then rotation, then translation: (0,0,1) doubles to (0,0,2), the 90
        // degree yaw turns it to (2,0,0), and the parent's position makes it (7,0,0).
        Near(new Vector3(7, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
    }

    [Fact]
    public void Detaching_keeps_the_world_placement()
    {
        var world = new World();
        var parent = world.CreateObject("Parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Rotations.Euler(0, 45, 0);
        var child = world.CreateObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(0, 1, 2);
        var before = child.Position;
        child.SetParent(null);
        Near(before, child.Position);
        // An object without a parent must be listed among the active scene's roots.
        Assert.Contains(child.SceneObject, world.Scenes.Active.Roots);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 0, 180)]
    [InlineData(10, 200, 45)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped. Comparing angles instead could fail, since different triples can describe one
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var world = new World();
        var eye = world.CreateObject("Eye").Transform;
        eye.Position = new Vector3(0, 2, -5);
        eye.LookAt(new Vector3(0, 2, 5));
        Near(Vector3.UnitZ, eye.Forward);
        eye.LookAt(new Vector3(10, 2, -5));
        Near(Vector3.UnitX, eye.Forward);
    }
}
