using System.Text.RegularExpressions;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>A game's package id, such as com.korvel.knockoutalley: dotted words, each starting with a letter.</summary>
internal static partial class PackageId
{
    public const int MaxLength = 255;

    // \z, not $: $ would also match before a trailing newline and let "com.example.game\n" through.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();

    public static bool IsValid(string? text) => text is { Length: > 0 and <= MaxLength } && Pattern().IsMatch(text);
}
