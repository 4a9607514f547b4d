using System.Security.Cryptography;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>
/// A room's code: six characters a player reads out or types without doubt, so no I, L, O, 0 or 1. Drawn
/// from the system's cryptographic source, since a guessable code would let strangers into a match.
/// </summary>
internal static class RoomCode
{
    public const string Alphabet = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";
    public const int Length = 6;

    public static string New() => RandomNumberGenerator.GetString(Alphabet, Length);

    /// <summary>The code in its stored form (upper case), or null when the text is not a code at all.</summary>
    public static string? Normalise(string? text)
    {
        if (text is not { Length: Length }) return null;
        var code = text.ToUpperInvariant();
        foreach (char c in code)
            if (!Alphabet.Contains(c)) return null;
        return code;
    }
}
