namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// One skinned piece of a body: drawn by a renderer on its joint, bent by the joints it names (in the order
/// of its skin's bone ids). <see cref="Source"/> gives, for each of its vertices, the body vertex it copies.
/// </summary>
public sealed record BodyPiece(string Joint, BodyRegion Region, MeshData Mesh, string[] Bones, int[] Source);
