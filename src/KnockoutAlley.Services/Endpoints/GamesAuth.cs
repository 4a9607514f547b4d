using System.Security.Cryptography;
using System.Text;
using KnockoutAlley.Services.Storage;
using Microsoft.AspNetCore.Http;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>
/// Sign-in secrets. A token is 256 random bits handed to the player once; the server keeps only its
/// SHA-256, which is enough to recognise it and useless to anyone who reads the database. Passwords are
/// kept as salted PBKDF2 hashes.
/// </summary>
internal static class GamesAuth
{
    public const int TokenBytes = 32;
    /// <summary>The length of a token's text: 32 bytes in unpadded base64url.</summary>
    public const int TokenLength = 43;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int Iterations = 100_000;
    private const string Scheme = "pbkdf2-sha256";

    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(TokenBytes));

    public static string NewPlayerId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static string TokenHash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static string HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
        return $"{Scheme}${Iterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }

    public static bool PasswordMatches(string password, string stored)
    {
        var parts = stored.Split('$');
        if (parts.Length != 4 || parts[0] != Scheme || !int.TryParse(parts[1], out int iterations)) return false;
        var expected = Convert.FromBase64String(parts[3]);
        var actual = Rfc2898DeriveBytes.Pbkdf2(password, Convert.FromBase64String(parts[2]), iterations, HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    /// <summary>The token of an "Authorization: Bearer …" header, or null when there is no such header.</summary>
    public static string? BearerToken(HttpRequest request)
    {
        var header = request.Headers.Authorization;
        if (header.Count != 1) return null;
        var value = header[0] ?? "";
        const string Prefix = "Bearer ";
        if (!value.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase)) return null;
        var token = value[Prefix.Length..].Trim();
        // Our tokens are 43 base64url characters; anything else is refused before it is hashed.
        return token.Length == TokenLength && token.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_') ? token : null;
    }

    /// <summary>The player the request's token signs in, or null with the 401 to answer.</summary>
    public static GamesPlayer? Player(HttpRequest request, IGamesStore store, out IResult refusal)
    {
        refusal = Results.Empty;
        var token = BearerToken(request);
        var player = token == null ? null : store.PlayerOfToken(TokenHash(token));
        if (player != null) return player;
        request.HttpContext.Response.Headers.WWWAuthenticate = "Bearer";
        refusal = ApiError.Result(StatusCodes.Status401Unauthorized, token == null ? "a bearer token is required" : "the token is not valid");
        return null;
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
