using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// A built body: its pieces, and the surface they were cut from (positions in the modelling pose and the
/// joint weights, by body vertex), which the checks and the clothes laid over the body read.
/// </summary>
public sealed record BodyMesh(BodySkeleton Skeleton, IReadOnlyList<BodyPiece> Pieces, IReadOnlyList<Vector3> Positions, IReadOnlyList<JointWeights> Weights, int SurfaceVertices)
{
    /// <summary>Vertices drawn, seams and picture seams counted on each side.</summary>
    public int VertexCount => Pieces.Sum(p => p.Mesh.Positions.Length);

    public BodyPiece Piece(string joint, BodyRegion region) => Pieces.First(p => p.Joint == joint && p.Region == region);
}
