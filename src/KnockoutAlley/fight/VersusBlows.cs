
namespace KnockoutAlley.Fight;

/// <summary>
/// Health a landed blow takes in a two-player match, by move: the slower the move, the harder it hits,
/// so a flying kick is worth its long busy time.
/// </summary>
public static class VersusBlows
{
    public const float Punch = 6f;
    public const float SideKick = 8f;
    public const float HighKick = 10f;
    public const float FlyingKick = 14f;

    public static float HealthLoss(kicks move) => move switch
    {
        kicks.HandSpecialMiddle => Punch,
        kicks.LegMiddle3 => SideKick,
        kicks.SpecialLegUp => HighKick,
        kicks.ToCenterPoint => FlyingKick,
        _ => 0f,
    };
}
