namespace KnockoutAlley.Fight.Effects;

/// <summary>
/// Where on the body a kick's spark shows. A foot first enters the body's volume low on its swing, near
/// the ankles, whatever the kick; the spark goes where that kick lands instead, at the height it aims for.
/// </summary>
public static class KickSpark
{
    public const float Middle = 1.0f;
    public const float High = 1.55f;
    public const float Flying = 1.25f;
    public const float BackFlip = 1.4f;

    /// <summary>The spark's height above the fighter's feet for a kick, never below where the foot is.</summary>
    public static float Height(kicks move, float footHeight) => MathF.Max(footHeight, move switch
    {
        kicks.LegMiddle3 => Middle,
        kicks.SpecialLegUp => High,
        kicks.ToCenterPoint => Flying,
        kicks.BackFlipHit => BackFlip,
        _ => Middle,
    });
}
