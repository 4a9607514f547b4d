using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// The extra clothing piece of each kind, as one object the skins may hide: the punk's vest, the thug's
/// hood, the bruiser's cap, the kicker's beanie and the heavy one's shirt.
/// </summary>
public static class OpponentOutfits
{
    public const string ObjectName = "ExtraMesh";

    /// <param name="top">the torso's material, which the hood shares</param>
    public static SceneObject Build(World world, FighterRig rig, enemyType kind, FighterLook look, Material top)
    {
        float bulk = look.Bulk;
        return kind switch
        {
            enemyType._enemy1 => Piece(world, rig.Chest, new Material("Vest", Color.Hex("#141414")),
                (MeshShape.Box, new Vector3(0.2f * bulk, 0.33f, 0.33f * bulk), new Vector3(-0.19f * bulk, 0.12f, 0)),
                (MeshShape.Box, new Vector3(0.2f * bulk, 0.33f, 0.33f * bulk), new Vector3(0.19f * bulk, 0.12f, 0)),
                (MeshShape.Box, new Vector3(0.5f * bulk, 0.06f, 0.2f), new Vector3(0, 0.27f, -0.06f))),
            enemyType._enemy2 => Piece(world, rig.Head, top,
                (MeshShape.Sphere, new Vector3(0.34f, 0.35f, 0.33f), new Vector3(0, 0.15f, -0.05f)),
                (MeshShape.Cylinder, new Vector3(0.3f, 0.08f, 0.28f), new Vector3(0, -0.01f, -0.05f))),
            enemyType._enemy3 => Piece(world, rig.Head, new Material("Cap", Color.Hex("#B3202A")),
                (MeshShape.Sphere, new Vector3(0.3f, 0.15f, 0.31f), new Vector3(0, 0.24f, -0.01f)),
                (MeshShape.Box, new Vector3(0.22f, 0.02f, 0.14f), new Vector3(0, 0.22f, 0.18f))),
            enemyType._enemy4 => Piece(world, rig.Head, new Material("Beanie", Color.Hex("#E0A82E")),
                (MeshShape.Sphere, new Vector3(0.3f, 0.24f, 0.31f), new Vector3(0, 0.24f, -0.02f)),
                (MeshShape.Cylinder, new Vector3(0.3f, 0.05f, 0.31f), new Vector3(0, 0.19f, -0.02f))),
            _ => Piece(world, rig.Spine, new Material("Shirt", Color.White),
                (MeshShape.Box, new Vector3(0.6f * bulk, 0.34f, 0.34f * bulk), new Vector3(0, 0.36f, 0)),
                (MeshShape.Sphere, new Vector3(0.48f * bulk, 0.4f, 0.3f * bulk + look.Belly), new Vector3(0, 0.1f, look.Belly * 0.5f))),
        };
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
