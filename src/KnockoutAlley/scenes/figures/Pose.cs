using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// A whole-body pose: local joint rotations in degrees (x = pitch, y = yaw, z = roll) and how far the hips
/// are moved from their rest point. Limbs hang along -y, so a negative pitch swings a limb forward and a
/// positive pitch tips the torso forward; a positive roll swings a hanging limb toward +x.
/// </summary>
public sealed class Pose
{
    public static readonly string[] Joints =
    [
        "Hips", "Spine", "Chest", "Neck", "Head",
        "UpperArmL", "ForearmL", "HandL", "UpperArmR", "ForearmR", "HandR",
        "ThighL", "ShinL", "FootL", "ThighR", "ShinR", "FootR",
    ];

    private readonly Dictionary<string, Vector3> _rotations;

    private Pose(Dictionary<string, Vector3> rotations, Vector3 hipsOffset)
    {
        _rotations = rotations;
        HipsOffset = hipsOffset;
    }

    public Vector3 HipsOffset { get; }

    public static Pose Rest { get; } = new(Joints.ToDictionary(j => j, _ => Vector3.Zero), Vector3.Zero);

    public Vector3 this[string joint] => _rotations[joint];

    /// <summary>This pose with some joints turned differently.</summary>
    public Pose With(params (string Joint, float X, float Y, float Z)[] changes)
    {
        var copy = new Dictionary<string, Vector3>(_rotations);
        foreach (var (joint, x, y, z) in changes)
        {
            if (!copy.ContainsKey(joint)) throw new ArgumentException($"No joint named '{joint}'.", nameof(changes));
            copy[joint] = new Vector3(x, y, z);
        }
        return new Pose(copy, HipsOffset);
    }

    /// <summary>This pose with the hips moved from their rest point (x right, y up, z forward).</summary>
    public Pose Shift(float x, float y, float z) => new(_rotations, new Vector3(x, y, z));

    /// <summary>Slash-separated path of a joint below the figure's model object.</summary>
    public static string PathOf(string joint) => joint switch
    {
        "Hips" => "Hips",
        "Spine" => "Hips/Spine",
        "Chest" => "Hips/Spine/Chest",
        "Neck" => "Hips/Spine/Chest/Neck",
        "Head" => "Hips/Spine/Chest/Neck/Head",
        "UpperArmL" or "UpperArmR" => $"Hips/Spine/Chest/Shoulder{joint[^1]}/{joint}",
        "ForearmL" or "ForearmR" => $"Hips/Spine/Chest/Shoulder{joint[^1]}/UpperArm{joint[^1]}/{joint}",
        "HandL" or "HandR" => $"Hips/Spine/Chest/Shoulder{joint[^1]}/UpperArm{joint[^1]}/Forearm{joint[^1]}/{joint}",
        "ThighL" or "ThighR" => $"Hips/{joint}",
        "ShinL" or "ShinR" => $"Hips/Thigh{joint[^1]}/{joint}",
        "FootL" or "FootR" => $"Hips/Thigh{joint[^1]}/Shin{joint[^1]}/{joint}",
        _ => throw new ArgumentException($"No joint named '{joint}'.", nameof(joint)),
    };
}
