/*
 * Checks the overlap test for sphere and box pairs through the trigger enters it causes. A case
 * name selects a layout with a trigger "T" and a body "B"; one tick then either reports enters or
 * stays silent. Many layouts come in pairs just inside and just outside the limit, so a small
 * error in the geometry flips one of them. The sizes that recur are 0.5, half a unit box or the
 * default sphere radius, and 0.707, the reach of a unit box's edge after a 45 degree turn.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Physics;

public class OverlapTests
{
    private static readonly Vector3 Unit = Vector3.One;
    private static readonly Vector3 Yaw45 = new(0f, 45f, 0f);

    /// <summary>Each case places a trigger and a body; the expectation is whether they touch.</summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { "spheres just touching", true },
        { "spheres just apart", false },
        { "sphere beside a box face", true },
        { "sphere near a box corner", true },
        { "sphere just off a box corner", false },
        { "sphere reaches only the corner of a turned box", true },
        { "sphere beside the corner a turned box no longer has", false },
        { "turned box corner reaches a box", true },
        { "turned box corner stops short of a box", false },
        { "crossed edges interpenetrate", true },
        { "crossed edges just apart", false },
        { "sphere grows with its largest scale axis", true },
        { "box grows with its parent's scale", true },
        { "box collider offset by its centre", false },
    };

    /// <summary>
    /// The name has to match a case label in the switch exactly; without a match the scene stays
    /// empty and reports no touch.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Trigger_touches_exactly_when_the_volumes_overlap(string layout, bool touches)
    {
        var scene = new PhysicsScene();
        switch (layout)
        {
            case "spheres just touching":
                // The radii add up to 1, so 0.99 touches and 1.01 in the next case does not.
                scene.Sphere("T", Vector3.Zero, trigger: true);
                scene.Sphere("B", new Vector3(0.99f, 0f, 0f));
                break;
            case "spheres just apart":
                scene.Sphere("T", Vector3.Zero, trigger: true);
                scene.Sphere("B", new Vector3(0f, 1.01f, 0f));
                break;
            case "sphere beside a box face":
                // The sphere reaches in to 0.45, past the face at 0.5.
                scene.Sphere("T", new Vector3(0.75f, 0f, 0f), 0.3f, trigger: true);
                scene.Box("B", Vector3.Zero, Unit);
                break;
            case "sphere near a box corner":
                // The nearest box point is 0.1 away on two axes, 0.141 in all, which is less than
                // the radius of 0.3.
                scene.Sphere("T", new Vector3(0.6f, 0.6f, 0f), 0.3f, trigger: true);
                scene.Box("B", Vector3.Zero, Unit);
                break;
            case "sphere just off a box corner":
                // On x or y alone the sphere reaches in to 0.45, so testing axis by axis would
                // call this a touch. The real distance to the corner is 0.25 on both axes, 0.354,
                // more than 0.3.
                scene.Sphere("T", new Vector3(0.75f, 0.75f, 0f), 0.3f, trigger: true);
                scene.Box("B", Vector3.Zero, Unit);
                break;
            case "sphere reaches only the corner of a turned box":
                // The sphere reaches in to 0.65: short of the turned corner at 0.707 it would
                // miss, but it lies inside; the face of an unturned box at 0.5 would be out of
                // reach.
                scene.Sphere("T", new Vector3(0.75f, 0f, 0f), 0.1f, trigger: true);
                scene.Box("B", Vector3.Zero, Unit, Yaw45);
                break;
            case "sphere beside the corner a turned box no longer has":
                // An unturned corner at (0.5, 0.5) would be 0.071 away and touch. The turned box
                // shows a flat face here, 0.5 from its centre, while the sphere's centre is 0.778
                // away.
                scene.Sphere("T", new Vector3(0.55f, 0f, 0.55f), 0.1f, trigger: true);
                scene.Box("B", Vector3.Zero, Unit, Yaw45);
                break;
            case "turned box corner reaches a box":
                // The turned corner comes in to 1.15 - 0.707 = 0.443, past the face at 0.5; at
                // 1.25 in the next case it stops at 0.543.
                scene.Box("T", new Vector3(1.15f, 0f, 0f), Unit, Yaw45, trigger: true);
                scene.Box("B", Vector3.Zero, Unit);
                break;
            case "turned box corner stops short of a box":
                scene.Box("T", new Vector3(1.25f, 0f, 0f), Unit, Yaw45, trigger: true);
                scene.Box("B", Vector3.Zero, Unit);
                break;
            case "crossed edges interpenetrate":
                scene.Box("T", Vector3.Zero, Unit, new Vector3(45f, 0f, 0f), trigger: true);
                // The lower box has a ridge along x at 0.707 and the upper one a ridge along z at
                // 1.35 - 0.707 = 0.643, so they cross.
                scene.Box("B", new Vector3(0f, 1.35f, 0f), Unit, new Vector3(0f, 0f, 45f));
                break;
            case "crossed edges just apart":
                // No face of either box separates them; only the axis across both edges does.
                scene.Box("T", Vector3.Zero, Unit, new Vector3(45f, 0f, 0f), trigger: true);
                // The upper ridge is now at 1.45 - 0.707 = 0.743, which leaves a gap of about
                // 0.036.
                scene.Box("B", new Vector3(0f, 1.45f, 0f), Unit, new Vector3(0f, 0f, 45f));
                break;
            case "sphere grows with its largest scale axis":
                // The y scale of 3 makes the radius 1.5 in all directions, past the box face at
                // 1.3; going by the x scale it would end at 0.5.
                scene.Sphere("T", Vector3.Zero, trigger: true).Transform.LocalScale = new Vector3(1f, 3f, 1f);
                scene.Box("B", new Vector3(1.8f, 0f, 0f), Unit);
                break;
            case "box grows with its parent's scale":
                var parent = scene.World.CreateObject("Parent");
                // Doubling gives the box a half size of 1, and the sphere reaches in to 0.95.
                parent.Transform.LocalScale = new Vector3(2f);
                scene.Box("T", Vector3.Zero, Unit, trigger: true, parent: parent.Transform);
                scene.Sphere("B", new Vector3(1.05f, 0f, 0f), 0.1f);
                break;
            case "box collider offset by its centre":
                // The volume moves up to y from 1.5 to 2.5, away from the sphere at the object's
                // own position.
                scene.Box("T", Vector3.Zero, Unit, trigger: true).Center = new Vector3(0f, 2f, 0f);
                scene.Sphere("B", Vector3.Zero, 0.1f);
                break;
        }

        Assert.Equal(touches, scene.Tick().Count > 0);
    }
}
