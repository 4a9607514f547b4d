using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The fan in the face of the air conditioner the player waits on: a dark shroud and four pitched blades
/// on a hub that keeps turning, on the face the main menu's camera sees.
/// </summary>
public static class CondenserFan
{
    /// <summary>Degrees a second: quick enough to read as running, slow enough not to strobe.</summary>
    public const float TurnSpeed = 200f;
    private const float Radius = 0.42f;
    private const int BladeCount = 4;
    private const float BladePitch = 25f;

    public static HelicopterFan Build(World world)
    {
        var yaw = MenuManager.ReturnYaw;
        var foot = FigurePlayer.Perch with { Y = StageSet.FloorY };
        // The unit's +x face, half its 1.4 m width out, at mid height, with the fan's axis along its normal.
        var face = foot + Rotations.Rotate(Rotations.Euler(0f, yaw, 0f), new Vector3(0.71f, (StageSet.PerchHeight - 0.06f) * 0.5f, 0f));
        var mount = world.CreateObject("CondenserFan");
        mount.Transform.Position = face;
        mount.Transform.Rotation = Rotations.Euler(0f, yaw, -90f);

        var props = new PropBuilder(world, mount);
        props.Shape("FanShroud", MeshShape.Cylinder, Vector3.Zero, new Vector3(Radius * 2.2f, 0.03f, Radius * 2.2f), new Material("FanShroud", Color.Hex("#1C2026")));
        var rotor = props.Shape("FanHub", MeshShape.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.16f, 0.06f, 0.16f), new Material("FanHub", Color.Hex("#8A9AA8")));
        var blades = new PropBuilder(world, rotor);
        var blade = new Material("FanBlade", Color.Hex("#C8D0D8"));
        for (int i = 0; i < BladeCount; i++)
        {
            float angle = 360f * i / BladeCount;
            var along = Rotations.Rotate(Rotations.Euler(0f, angle, 0f), Vector3.UnitX);
            blades.Box("FanBlade" + i, along * (Radius * 0.55f), new Vector3(Radius * 0.9f, 0.015f, 0.14f), blade, new Vector3(BladePitch, angle, 0f));
        }
        var fan = rotor.AddComponent<HelicopterFan>();
        fan.speed = TurnSpeed;
        return fan;
    }
}
