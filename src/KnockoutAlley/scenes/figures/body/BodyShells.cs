using System.Collections.Concurrent;
using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// Clothes cut from the body's own skin: the pieces of some regions laid a little way out along their
/// normals, bent by the same joints with the same weights, so a vest or a jacket follows every move of
/// the body under it. An opening (where its function is positive) is cut away cleanly.
/// </summary>
public static class BodyShells
{
    private static readonly ConcurrentDictionary<(BodyMesh, string), IReadOnlyList<BodyPiece>> Made = new();

    /// <param name="name">names the garment; one body makes each garment once</param>
    /// <param name="covers">whether a region of the body (by its joint and what it is) is covered</param>
    public static IReadOnlyList<BodyPiece> Cover(BodyMesh body, string name, Func<string, BodyRegion, bool> covers, float inflate, Func<Vector3, float>? opening = null)
        => Made.GetOrAdd((body, name), _ =>
        {
            var pieces = Make(body, name, covers, inflate, opening);
            // The same garment cut from the lighter body, drawn while the fighter is small on screen.
            FarBody.Pieces(pieces, Make(BodyMeshes.FarOf(body), name, covers, inflate, opening));
            return pieces;
        });

    private static BodyPiece[] Make(BodyMesh body, string name, Func<string, BodyRegion, bool> covers, float inflate, Func<Vector3, float>? opening)
    {
        var surface = body.Surface.Copy();
        var covered = Enumerable.Range(0, body.Regions.Count).Where(r => covers(body.Regions[r].Joint, body.Regions[r].Region)).ToArray();
        if (opening != null)
        {
            int cutAway = body.Regions.Count;
            foreach (var region in covered) surface.Cut(region, cutAway, opening, smooth: false);
        }
        return covered
            .Select(r => BodyPieceMaker.Make(surface, body.Skeleton, body.Uvs, r, body.Regions[r], inflate, name + body.Regions[r].Joint))
            .OfType<BodyPiece>()
            .ToArray();
    }
}
