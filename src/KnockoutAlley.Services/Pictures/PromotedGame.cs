using SkiaSharp;

namespace KnockoutAlley.Services.Pictures;

/// <summary>What a promoted game's pictures show: the scene's motif, its colours and its title.</summary>
internal enum PromoMotif { Rooftops, Harbour, Gym }

internal sealed record PromotedGame(string PackageId, string Title, string Tagline, PromoMotif Motif, SKColor Sky, SKColor Horizon, SKColor Accent)
{
    /// <summary>The last part of the package id, which names the game's files.</summary>
    public string Stem => PackageId[(PackageId.LastIndexOf('.') + 1)..];
}

/// <summary>The maker's other games, made up for the cross-promotion: the ones the seeded common configuration promotes.</summary>
internal static class PromotedGames
{
    public static readonly PromotedGame RooftopRunner = new("com.korvel.rooftoprunner", "ROOFTOP RUNNER", "Leap the city at sunset",
        PromoMotif.Rooftops, SKColor.Parse("#3B1E5C"), SKColor.Parse("#FF8A3D"), SKColor.Parse("#FFD23F"));

    public static readonly PromotedGame HarbourDash = new("com.korvel.harbourdash", "HARBOUR DASH", "Race the docks before the tide",
        PromoMotif.Harbour, SKColor.Parse("#0E2A47"), SKColor.Parse("#F25C54"), SKColor.Parse("#3DDC97"));

    public static readonly PromotedGame GymTycoon = new("com.korvel.gymtycoon", "GYM TYCOON", "Build the toughest gym in town",
        PromoMotif.Gym, SKColor.Parse("#2B1A12"), SKColor.Parse("#E0A458"), SKColor.Parse("#FF5A5F"));

    public static readonly IReadOnlyList<PromotedGame> All = [RooftopRunner, HarbourDash, GymTycoon];

    /// <summary>The game the menu advertisement shows.</summary>
    public static PromotedGame MenuAd => HarbourDash;
}
