using System.Numerics;

namespace KnockoutAlley.Online;

/// <summary>
/// A hash of what decides an online match: the score and phase, and each fighter's place, facing, state,
/// health, move, guard and pose. Only the match's own state, so the two devices' other state (menus
/// visited, services, the clock before the match) never counts as disagreement.
/// </summary>
public static class MatchChecksum
{
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    public static ulong Of(MultiPlayerMatch match)
    {
        ulong h = Offset;
        Add(ref h, (int)match.phase);
        Add(ref h, match.phaseEnds);
        var s = match.score;
        Add(ref h, s.hostHealth);
        Add(ref h, s.guestHealth);
        Add(ref h, s.hostRounds);
        Add(ref h, s.guestRounds);
        Add(ref h, s.round);
        Add(ref h, s.roundOver ? 1 : 0);
        Add(ref h, match.hostLanded);
        Add(ref h, match.guestLanded);
        Fighter(ref h, match.hostFighter);
        Fighter(ref h, match.guestFighter);
        return h;
    }

    private static void Fighter(ref ulong h, CharacterControl? fighter)
    {
        if (fighter == null) return;
        var t = fighter.Transform;
        Add(ref h, t.Position);
        var r = t.Rotation;
        Add(ref h, new Vector3(r.X, r.Y, r.Z));
        Add(ref h, r.W);
        Add(ref h, (int)fighter._state);
        Add(ref h, fighter.playerhealthVal);
        Add(ref h, fighter.takenSwipe ? 1 : 0);
        Add(ref h, fighter.swipeTimeVal);
        Add(ref h, fighter.movesMade);
        Add(ref h, (int)fighter.selectedKick);
        Add(ref h, fighter.target);
        foreach (char c in fighter.SceneObject.Tag) Add(ref h, c);
        if (fighter._self is { } animator)
        {
            foreach (char c in animator.StateName) Add(ref h, c);
            Add(ref h, animator.NormalizedTime);
        }
    }

    private static void Add(ref ulong h, Vector3 v)
    {
        Add(ref h, v.X);
        Add(ref h, v.Y);
        Add(ref h, v.Z);
    }

    private static void Add(ref ulong h, float value) => Add(ref h, BitConverter.SingleToInt32Bits(value));

    private static void Add(ref ulong h, int value)
    {
        for (int i = 0; i < 4; i++)
        {
            h ^= (byte)(value >> (8 * i));
            h *= Prime;
        }
    }
}
