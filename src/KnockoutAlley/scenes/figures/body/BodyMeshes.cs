using System.Collections.Concurrent;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// Every body built once per build and leg wear, and shared by every figure of that kind in every scene.
/// The first asker builds it (a background warm-up usually has); others wait for that one build.
/// </summary>
public static class BodyMeshes
{
    private static readonly ConcurrentDictionary<(BodyBuild, bool), Lazy<BodyMesh>> Built = new();

    public static BodyMesh For(BodyBuild build, bool trousers)
        => Built.GetOrAdd((build, trousers), key => new Lazy<BodyMesh>(() => BodyMeshBuilder.Build(key.Item1, key.Item2))).Value;

    public static BodyMesh For(FighterLook look) => For(look.Body, look.Trousers != null);

    /// <summary>
    /// Builds the player's body and every opponent kind's, the menu's two first, two at a time so the
    /// cores the window and the first scenes need stay free.
    /// </summary>
    public static void WarmUp()
        => Parallel.ForEach(new[] { FighterLook.Player, OpponentLooks.For(FigureOpponent.Kind) }.Concat(Enum.GetValues<enemyType>().Select(OpponentLooks.For)).Distinct(),
            new ParallelOptions { MaxDegreeOfParallelism = 2 }, look => For(look));
}
