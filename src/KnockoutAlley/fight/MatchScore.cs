
namespace KnockoutAlley.Fight;

/// <summary>
/// The rules of a two-player match, best of three rounds: both fighters' health, rounds won and the round
/// under way. A plain value, so a tick's match state is saved and restored by copying it.
/// </summary>
public struct MatchScore
{
    public const float FullHealth = 100f;
    public const int RoundsToWin = 2;

    public float hostHealth;
    public float guestHealth;
    public int hostRounds;
    public int guestRounds;
    /// <summary>The round under way, from 1.</summary>
    public int round;
    /// <summary>The round under way has been won; no blow counts until the next one starts.</summary>
    public bool roundOver;

    public static MatchScore Begin() => new() { hostHealth = FullHealth, guestHealth = FullHealth, round = 1 };

    public readonly bool MatchOver => hostRounds >= RoundsToWin || guestRounds >= RoundsToWin;

    public readonly MatchSide Winner => !MatchOver ? MatchSide.None : hostRounds > guestRounds ? MatchSide.Host : MatchSide.Guest;

    public readonly float HealthOf(MatchSide side) => side == MatchSide.Host ? hostHealth : guestHealth;

    /// <summary>Lowers the struck fighter's health, never below 0; true when this blow wins the round.</summary>
    public bool Land(MatchSide struck, float loss)
    {
        if (roundOver || MatchOver || struck == MatchSide.None || !(loss > 0f)) return false;
        if (struck == MatchSide.Host) hostHealth = MathF.Max(0f, hostHealth - loss);
        else guestHealth = MathF.Max(0f, guestHealth - loss);
        if (HealthOf(struck) > 0f) return false;
        roundOver = true;
        if (struck == MatchSide.Host) guestRounds++;
        else hostRounds++;
        return true;
    }

    /// <summary>After a won round that did not decide the match: both fighters at full health again.</summary>
    public bool NextRound()
    {
        if (!roundOver || MatchOver) return false;
        round++;
        roundOver = false;
        hostHealth = guestHealth = FullHealth;
        return true;
    }
}
