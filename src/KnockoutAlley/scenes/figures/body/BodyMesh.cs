namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// A built body: its pieces, and the cut surface they were made from (positions in the modelling pose,
/// normals, joint weights and each triangle's region), which the checks and the clothes laid over the
/// body read.
/// </summary>
public sealed record BodyMesh(
    BodySkeleton Skeleton, BodyUvs Uvs, SurfaceCutter Surface, IReadOnlyList<(string Joint, BodyRegion Region)> Regions,
    IReadOnlyList<BodyPiece> Pieces, int SurfaceVertices)
{
    /// <summary>Vertices drawn, seams and picture seams counted on each side.</summary>
    public int VertexCount => Pieces.Sum(p => p.Mesh.Positions.Length);
}
