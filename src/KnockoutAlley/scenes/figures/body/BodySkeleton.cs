using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// The fighter's joints below "Model": names, parents and rest offsets (the clips animate them by these
/// names), and the pose the body is modelled in. That pose holds the arms out and the legs a little apart,
/// so no limb touches the trunk while the flesh is shaped and weighted.
/// </summary>
public sealed class BodySkeleton
{
    public const float HipsHeight = 0.98f;
    /// <summary>How far the arms are swung out from hanging while the body is modelled.</summary>
    public const float ArmSpread = 42f;
    public const float LegSpread = 6f;

    public static readonly string[] Names =
    [
        "Hips", "Spine", "Chest", "Neck", "Head",
        "ShoulderL", "UpperArmL", "ForearmL", "HandL", "ShoulderR", "UpperArmR", "ForearmR", "HandR",
        "ThighL", "ShinL", "FootL", "ThighR", "ShinR", "FootR",
    ];

    private static readonly Dictionary<string, int> Index = Names.Select((name, i) => (name, i)).ToDictionary(p => p.name, p => p.i);

    private readonly Vector3[] _offsets = new Vector3[Names.Length];
    private readonly Matrix4x4[] _bind = new Matrix4x4[Names.Length];

    public BodySkeleton(float bulk)
    {
        Set("Hips", new Vector3(0, HipsHeight, 0));
        Set("Spine", new Vector3(0, 0.1f, 0));
        Set("Chest", new Vector3(0, 0.24f, 0));
        Set("Neck", new Vector3(0, 0.28f, 0));
        Set("Head", new Vector3(0, 0.1f, 0));
        foreach (var (side, x) in Sides)
        {
            Set("Shoulder" + side, new Vector3(x * 0.33f * bulk, 0.24f, 0));
            Set("UpperArm" + side, Vector3.Zero);
            Set("Forearm" + side, new Vector3(0, -0.29f, 0));
            Set("Hand" + side, new Vector3(0, -0.26f, 0));
            Set("Thigh" + side, new Vector3(x * 0.12f * bulk, -0.08f, 0));
            Set("Shin" + side, new Vector3(0, -0.44f, 0));
            Set("Foot" + side, new Vector3(0, -0.41f, 0));
        }
        for (int i = 0; i < Names.Length; i++)
        {
            var local = Matrix4x4.CreateFromQuaternion(BindRotation(Names[i])) * Matrix4x4.CreateTranslation(_offsets[i]);
            _bind[i] = Parent(i) is { } parent ? local * _bind[parent] : local;
        }
    }

    public static readonly (string Side, float X)[] Sides = [("L", -1f), ("R", 1f)];

    public static int IndexOf(string joint) => Index[joint];

    private static readonly int?[] Parents = Names.Select(name => ParentName(name) is { } parent ? Index[parent] : (int?)null).ToArray();

    /// <summary>The joint's parent among <see cref="Names"/>; null for the hips, whose parent is the model.</summary>
    public static int? Parent(int joint) => Parents[joint];

    private static string? ParentName(string joint)
    {
        string side = joint[^1..];
        return joint switch
        {
            "Hips" => null,
            "Spine" or "ThighL" or "ThighR" => "Hips",
            "Chest" => "Spine",
            "Neck" or "ShoulderL" or "ShoulderR" => "Chest",
            "Head" => "Neck",
            _ when joint.StartsWith("UpperArm", StringComparison.Ordinal) => "Shoulder" + side,
            _ when joint.StartsWith("Forearm", StringComparison.Ordinal) => "UpperArm" + side,
            _ when joint.StartsWith("Hand", StringComparison.Ordinal) => "Forearm" + side,
            _ when joint.StartsWith("Shin", StringComparison.Ordinal) => "Thigh" + side,
            _ => "Shin" + side,
        };
    }

    /// <summary>The joint's offset from its parent at rest.</summary>
    public Vector3 Offset(string joint) => _offsets[Index[joint]];

    /// <summary>The joint's placement in model space in the modelling pose.</summary>
    public Matrix4x4 Bind(int joint) => _bind[joint];

    public Vector3 BindPosition(string joint) => _bind[Index[joint]].Translation;

    /// <summary>Where a point given in a joint's own frame lies in the modelling pose.</summary>
    public Vector3 At(string joint, Vector3 local) => Vector3.Transform(local, _bind[Index[joint]]);

    private static Quaternion BindRotation(string joint) => joint switch
    {
        "UpperArmL" => Rotations.Euler(0, 0, -ArmSpread),
        "UpperArmR" => Rotations.Euler(0, 0, ArmSpread),
        "ThighL" => Rotations.Euler(0, 0, -LegSpread),
        "ThighR" => Rotations.Euler(0, 0, LegSpread),
        _ => Quaternion.Identity,
    };

    private void Set(string joint, Vector3 offset) => _offsets[Index[joint]] = offset;
}
