using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// Where the pictures fall on each region, in the modelling pose. The torso shows its picture from the
/// front (and mirrored on the back), top edge at the neck, bottom edge at the waist, as the shirts and
/// tattoos are painted; an arm or a fist wraps it once round, v running down the limb. An arm's seam runs
/// down its outer side, so a track top's stripes flank it and a picture's middle sits against the body; a
/// fist's runs down its back.
/// </summary>
public sealed class BodyUvs(BodyBuild build, BodySkeleton skeleton)
{
    private readonly float _halfWidth = build.ChestWidth + 0.05f + build.Belly * 0.3f;
    private readonly float _top = skeleton.BindPosition("Neck").Y;
    private readonly float _waist = skeleton.BindPosition("Hips").Y + 0.06f;

    /// <summary>True for the regions whose u goes round and so needs a seam.</summary>
    public static bool Wraps(BodyRegion region) => region is BodyRegion.Arm or BodyRegion.Hand;

    public Vector2 At(Vector3 p, BodyRegion region, string side) => region switch
    {
        BodyRegion.Torso => new Vector2(Math.Clamp(0.5f + p.X / (2f * _halfWidth), 0f, 1f), Math.Clamp((_top - p.Y) / (_top - _waist), 0f, 1f)),
        BodyRegion.Arm => Around(p, skeleton.BindPosition("UpperArm" + side), skeleton.BindPosition("Hand" + side), Inward(side)),
        BodyRegion.Hand => Around(p, skeleton.BindPosition("Hand" + side), skeleton.At("Hand" + side, new Vector3(0, -0.07f - 0.118f * build.Fist, 0)), Vector3.UnitZ),
        _ => new Vector2(p.X + 0.5f, 1f - p.Y * 0.5f),
    };

    /// <summary>Toward the body from an arm, where the middle of its picture goes.</summary>
    private static Vector3 Inward(string side) => side == "L" ? Vector3.UnitX : -Vector3.UnitX;

    /// <param name="middle">the way from the axis to where the middle of the picture lies</param>
    private static Vector2 Around(Vector3 p, Vector3 from, Vector3 to, Vector3 middle)
    {
        var axis = to - from;
        float v = Math.Clamp(Vector3.Dot(p - from, axis) / axis.LengthSquared(), 0f, 1f);
        var along = Vector3.Normalize(axis);
        var front = Vector3.Normalize(middle - along * Vector3.Dot(middle, along));
        var across = Vector3.Cross(along, front);
        var q = p - from;
        float angle = MathF.Atan2(Vector3.Dot(q, across), Vector3.Dot(q, front));
        return new Vector2(0.5f + angle / MathF.Tau, v);
    }
}
