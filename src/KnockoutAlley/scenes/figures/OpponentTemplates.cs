
namespace KnockoutAlley.Scenes.Figures;

/// <summary>The opponent templates, one per kind, in the order the opponent manager indexes them.</summary>
public static class OpponentTemplates
{
    public static Template For(enemyType kind)
    {
        var body = OpponentSkins.Bodies(kind)[0];
        return new Template("Opponent" + ((int)kind + 1), root => OpponentFigure.Build(root.World, root, kind, body));
    }

    /// <summary>Every kind's template, indexed by <see cref="enemyType"/>.</summary>
    public static Template[] All()
    {
        var kinds = Enum.GetValues<enemyType>();
        var templates = new Template[kinds.Length];
        foreach (var kind in kinds) templates[(int)kind] = For(kind);
        return templates;
    }
}
