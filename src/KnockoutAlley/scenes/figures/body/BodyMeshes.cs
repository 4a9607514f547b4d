using System.Collections.Concurrent;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// Every body built once per build and leg wear, and shared by every figure of that kind in every scene.
/// The first asker builds it (a background warm-up usually has); others wait for that one build.
/// </summary>
public static class BodyMeshes
{
    private static readonly ConcurrentDictionary<(BodyBuild, bool), Lazy<BodyMesh>> Built = new();
    private static readonly ConcurrentDictionary<BodyMesh, (BodyBuild, bool)> BuiltFrom = new(ReferenceEqualityComparer.Instance);

    public static BodyMesh For(BodyBuild build, bool trousers)
        => Built.GetOrAdd((build, trousers), key => new Lazy<BodyMesh>(() =>
        {
            var body = BodyMeshBuilder.Build(key.Item1, key.Item2);
            BuiltFrom[body] = key;
            return body;
        })).Value;

    public static BodyMesh For(FighterLook look) => For(look.Body, look.Trousers != null);

    private static readonly ConcurrentDictionary<(BodyBuild, bool), Lazy<(BodyMesh Body, MeshData?[] Twins)>> Far = new();

    /// <summary>The lighter body drawn while the fighter is small on screen, built once like the body.</summary>
    public static BodyMesh FarFor(FighterLook look) => FarBuilt(look).Body;

    /// <summary>The lighter twin of each of the body's pieces (see <see cref="FarBody"/>).</summary>
    public static MeshData?[] FarPieces(FighterLook look) => FarBuilt(look).Twins;

    /// <summary>The lighter body of a body this class built.</summary>
    public static BodyMesh FarOf(BodyMesh body) => FarBuilt(BuiltFrom[body]).Body;

    private static (BodyMesh Body, MeshData?[] Twins) FarBuilt(FighterLook look) => FarBuilt((look.Body, look.Trousers != null));

    private static (BodyMesh Body, MeshData?[] Twins) FarBuilt((BodyBuild, bool) built)
        => Far.GetOrAdd(built, key => new Lazy<(BodyMesh, MeshData?[])>(() =>
        {
            var far = BodyMeshBuilder.Build(key.Item1, key.Item2, BodyMeshBuilder.FarCell);
            return (far, FarBody.Pieces(For(key.Item1, key.Item2), far));
        })).Value;

    /// <summary>
    /// Builds the player's body and every opponent kind's, the menu's two first, two at a time so the
    /// cores the window and the first scenes need stay free.
    /// </summary>
    public static void WarmUp()
        => Parallel.ForEach(new[] { FighterLook.Player, OpponentLooks.For(FigureOpponent.Kind) }.Concat(Enum.GetValues<enemyType>().Select(OpponentLooks.For)).Distinct(),
            new ParallelOptions { MaxDegreeOfParallelism = 2 }, look => FarPieces(look));
}
