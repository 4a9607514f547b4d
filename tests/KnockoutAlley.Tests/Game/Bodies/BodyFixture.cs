/*
 * Builds a fighter in a world of its own and supplies the looks and key poses that the body tests
 * run over. A test picks a look by name, calls Put to bend the joints, then calls Skinned on a
 * piece to read where its surface has gone. Skinned reads the current pose, so Put must come
 * first.
 */
using System.Numerics;
using System.Reflection;

namespace KnockoutAlley.Tests.Game.Bodies;

/// <summary>Every fighter's look, and a built figure that can be put in any clip pose and skinned on the CPU.</summary>
public sealed class BodyFixture
{
    public static readonly (string Name, FighterLook Look)[] Looks =
    [
        ("player", FighterLook.Player), ("punk", OpponentLooks.Punk), ("hooded", OpponentLooks.Hooded),
        ("bruiser", OpponentLooks.Bruiser), ("kicker", OpponentLooks.Kicker), ("heavy", OpponentLooks.Heavy),
    ];

    /// <summary>
    /// Taken from Looks, so a look added there also reaches the theories that use these names.
    /// </summary>
    public static TheoryData<string> Names() => new(Looks.Select(l => l.Name));

    public static FighterLook LookOf(string name) => Looks.First(l => l.Name == name).Look;

    /// <summary>Every key pose of every clip the figures play.</summary>
    public static IEnumerable<(string Clip, Pose Pose)> ClipPoses() =>
        new[] { typeof(PlayerClips), typeof(OpponentClips), typeof(FigureClips) }
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.FieldType == typeof(ClipSketch))
            .Select(field => (ClipSketch)field.GetValue(null)!)
            .SelectMany(clip => clip.Keys.Select(key => (clip.Name, key.Pose)));

    public BodyFixture(FighterLook look)
    {
        Look = look;
        World = new World();
        Rig = FighterFigure.Build(World, World.CreateObject("Fighter"), look);
    }

    public World World { get; }

    public FighterLook Look { get; }
    public FighterRig Rig { get; }

    public Transform Joint(string name) => Rig.Model.Transform.FindDeep(name)!;

    /// <summary>
    /// Overwrites the rotation of each joint in Pose.Joints, so a figure can go from pose to pose
    /// without a reset in between.
    /// </summary>
    public void Put(Pose pose)
    {
        foreach (var joint in Pose.Joints) Rig.Model.Transform.Find(Pose.PathOf(joint))!.LocalRotation = Rotations.Euler(pose[joint]);
        // Set from the standing height, not added to the last position: an offset of -0.1 in Y
        // puts the hips 0.1 below HipsHeight however many poses came before.
        Joint("Hips").LocalPosition = new Vector3(0, FighterFigure.HipsHeight, 0) + pose.HipsOffset;
    }

    /// <summary>A skinned piece's vertices and normals where the pose puts them, in world space.</summary>
    public static (Vector3[] Positions, Vector3[] Normals) Skinned(MeshRenderer piece)
    {
        var (positions, normals) = SkinPose.Posed(piece);
        var toWorld = piece.MeshToWorld;
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] = Vector3.Transform(positions[i], toWorld);
            // TransformNormal leaves out the translation, and normalizing takes out any scale.
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(normals[i], toWorld));
        }
        return (positions, normals);
    }

    public IEnumerable<MeshRenderer> Pieces => Rig.Renderers.Where(r => r.IsSkinned);
}
