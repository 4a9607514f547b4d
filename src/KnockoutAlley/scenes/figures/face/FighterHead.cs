using System.Collections.Concurrent;

namespace KnockoutAlley.Scenes.Figures.Face;

/// <summary>
/// Puts a fighter's head on its "Head" joint: the sculpted skull with the look's painted face, the
/// mohawk's crest when the cut has one (both with the body's dark rim), and the
/// <see cref="FaceExpression"/> that swaps the face. Meshes and faces are made once per look and shared
/// by every figure wearing it; each figure gets a material of its own, so swapping one face leaves the
/// others alone.
/// </summary>
public static class FighterHead
{
    public const string SkullName = "Skull";
    public const string CrestName = "Crest";

    private static readonly ConcurrentDictionary<FighterLook, Lazy<HeadKit>> Kits = new();

    /// <summary>What one look's heads share.</summary>
    public sealed record HeadKit(HeadSculpt Sculpt, MeshData Skull, MeshData SkullFar, MeshData? Crest, Texture2D[] Faces);

    /// <summary>The shared meshes and faces of a look, made on first use (from any thread, once).</summary>
    public static HeadKit KitFor(FighterLook look) =>
        Kits.GetOrAdd(look, l => new Lazy<HeadKit>(() => Make(l))).Value;

    /// <summary>Every fighter's kit, the menu's two first; returns once all are made.</summary>
    public static void PrepareAll()
    {
        KitFor(FighterLook.Player);
        foreach (var kind in Enum.GetValues<enemyType>()) KitFor(OpponentLooks.For(kind));
    }

    /// <summary>
    /// Makes every kit on one thread of its own, so the window's first frames keep the other cores; a
    /// figure built before its kit is ready waits for that one kit alone.
    /// </summary>
    public static void PrepareAllInBackground() => new Thread(PrepareAll) { IsBackground = true, Name = "Fighter heads" }.Start();

    /// <returns>the renderers it made, the skull first</returns>
    public static IReadOnlyList<MeshRenderer> Build(World world, SceneObject head, FighterLook look)
    {
        var kit = KitFor(look);
        var skull = head.AddComponent<MeshRenderer>();
        skull.Shape = MeshShape.Custom;
        skull.Custom = kit.Skull;
        skull.Far = kit.SkullFar;
        skull.Material = FighterFigure.Outlined(new Material("Face", Color.White, kit.Faces[(int)FaceMood.Neutral]));
        var renderers = new List<MeshRenderer> { skull };
        if (kit.Crest != null)
        {
            var crest = head.AddComponent<MeshRenderer>();
            crest.Shape = MeshShape.Custom;
            crest.Custom = kit.Crest;
            crest.Material = FighterFigure.Outlined(new Material("Hair", look.Hair));
            renderers.Add(crest);
        }
        var expression = head.AddComponent<FaceExpression>();
        expression.face = skull;
        expression.faces = kit.Faces;
        return renderers;
    }

    private static HeadKit Make(FighterLook look)
    {
        var sculpt = HeadSculpt.For(look);
        var crest = look.Cut == HairCut.Mohawk ? MohawkCrest.Build(CrestName, sculpt) : null;
        return new HeadKit(sculpt, HeadMesh.Build(SkullName, sculpt), HeadMesh.Build(SkullName + "Far", sculpt, HeadMesh.FarColumns, HeadMesh.FarRows), crest,
            FacePaint.Paint("Face", look, sculpt));
    }
}
