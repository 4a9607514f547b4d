namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>Puts a body piece on an object as an ordinary renderer that its joints bend.</summary>
public static class SkinnedPiece
{
    /// <param name="joint">the figure's joint of a name</param>
    public static MeshRenderer Attach(SceneObject on, BodyPiece piece, Func<string, Transform> joint, Material material)
    {
        var renderer = on.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Custom;
        renderer.Custom = piece.Mesh;
        renderer.Bones = piece.Bones.Select(joint).ToArray();
        renderer.Far = FarBody.Twin(piece);
        renderer.Material = material;
        return renderer;
    }
}
