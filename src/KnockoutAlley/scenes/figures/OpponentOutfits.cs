using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The extra clothing piece of each kind, as one object the skins may hide: the punk's vest, the thug's
/// hood, the bruiser's cap, the kicker's beanie and the heavy one's shirt. The vest and the shirt are cut
/// from the body's own skin, so they bend with it.
/// </summary>
public static class OpponentOutfits
{
    public const string ObjectName = "ExtraMesh";

    /// <param name="top">the torso's material, which the hood shares</param>
    public static SceneObject Build(World world, FighterRig rig, enemyType kind, FighterLook look, Material top) => kind switch
    {
        enemyType._enemy1 => Cloth(world, rig, rig.Chest, new Material("Vest", Color.Hex("#141414")), Vest(rig.Body)),
        enemyType._enemy2 => Piece(world, rig.Head, top,
            (MeshShape.Sphere, new Vector3(0.34f, 0.35f, 0.33f), new Vector3(0, 0.15f, -0.05f)),
            (MeshShape.Cylinder, new Vector3(0.3f, 0.08f, 0.28f), new Vector3(0, -0.01f, -0.05f))),
        enemyType._enemy3 => Piece(world, rig.Head, new Material("Cap", Color.Hex("#B3202A")),
            (MeshShape.Sphere, new Vector3(0.3f, 0.15f, 0.31f), new Vector3(0, 0.24f, -0.01f)),
            (MeshShape.Box, new Vector3(0.22f, 0.02f, 0.14f), new Vector3(0, 0.22f, 0.18f))),
        enemyType._enemy4 => Piece(world, rig.Head, new Material("Beanie", Color.Hex("#E0A82E")),
            (MeshShape.Sphere, new Vector3(0.3f, 0.24f, 0.31f), new Vector3(0, 0.24f, -0.02f)),
            (MeshShape.Cylinder, new Vector3(0.3f, 0.05f, 0.31f), new Vector3(0, 0.19f, -0.02f))),
        _ => Cloth(world, rig, rig.Spine, new Material("Shirt", Color.White), Shirt(rig.Body)),
    };

    /// <summary>How far the vest and the shirt stand off the skin.</summary>
    public const float VestLift = 0.018f, ShirtLift = 0.024f;

    /// <summary>A sleeveless vest over the torso, open down the front.</summary>
    public static IReadOnlyList<BodyPiece> Vest(BodyMesh body) => BodyShells.Cover(body, "Vest",
        (_, region) => region == BodyRegion.Torso, VestLift, p => MathF.Min(0.065f - MathF.Abs(p.X), p.Z));

    /// <summary>A short-sleeved shirt worn open at the neck, the opening widening up to the collar.</summary>
    public static IReadOnlyList<BodyPiece> Shirt(BodyMesh body)
    {
        float collar = body.Skeleton.BindPosition("Chest").Y + 0.06f;
        return BodyShells.Cover(body, "Shirt", (joint, region) => region == BodyRegion.Torso || joint.StartsWith("UpperArm", StringComparison.Ordinal), ShirtLift,
            p => MathF.Min(0.03f + MathF.Max(0f, p.Y - collar) * 0.7f - MathF.Abs(p.X), p.Z));
    }

    private static SceneObject Cloth(World world, FighterRig rig, SceneObject joint, Material material, IEnumerable<BodyPiece> pieces)
    {
        var cloth = world.CreateObject(ObjectName, joint.Transform);
        rig.Dress(cloth, pieces, FighterFigure.Outlined(material));
        return cloth;
    }

    private static SceneObject Piece(World world, SceneObject joint, Material material, params (MeshShape Shape, Vector3 Size, Vector3 Offset)[] parts)
    {
        var piece = world.CreateObject(ObjectName, joint.Transform);
        foreach (var (shape, size, offset) in parts)
        {
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Shape = shape;
            renderer.Size = size;
            renderer.Offset = offset;
            renderer.Material = material;
        }
        return piece;
    }
}
