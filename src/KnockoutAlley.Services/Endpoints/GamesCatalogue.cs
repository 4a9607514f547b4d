namespace KnockoutAlley.Services.Endpoints;

/// <summary>
/// The games service's configuration for Knockout Alley, as a games console would hold it: the ten
/// achievements and the one leaderboard, each under an identifier of 16 characters.
/// </summary>
public static class GamesCatalogue
{
    public const int IdLength = 16;

    public const string BestFighter = "KA-LB-BESTFIGHTR";

    /// <summary>
    /// The best score a player can hold: the game keeps it as a 32-bit number. Anything above it, or
    /// below zero, did not come from the game.
    /// </summary>
    public const long MaxScore = int.MaxValue;

    public static readonly IReadOnlyList<AchievementDefinition> Achievements =
    [
        new("KA-ACH-THEME-1ST", "Back Alley Boss", "Win the last fight of the back alley.", 1),
        new("KA-ACH-THEME-2ND", "King of the Docks", "Win the last fight on the docks.", 1),
        new("KA-ACH-THEME-3RD", "Gym Legend", "Win the last fight in the underground gym.", 1),
        new("KA-ACH-THEME-4TH", "Rooftop Champion", "Win the last fight on the rooftop.", 1),
        new("KA-ACH-ALLGLOVES", "Full Fists", "Own every pair of gloves.", 1),
        new("KA-ACH-ALLJACKET", "Dressed to Fight", "Own every jacket.", 1),
        new("KA-ACH-ALLTATTOO", "Inked", "Own every tattoo.", 1),
        new("KA-ACH-STRENGTH5", "Raw Power", "Buy every strength level.", 1),
        new("KA-ACH-50HEAVIES", "Heavy Hitter", "Knock out 50 heavy opponents.", 50),
        new("KA-ACH-50NORMALS", "Street Sweeper", "Knock out 50 ordinary opponents.", 50),
    ];

    public static readonly IReadOnlyDictionary<string, string> Leaderboards = new Dictionary<string, string>
    {
        [BestFighter] = "Best Fighter",
    };

    /// <summary>The difficulties a score can be reached at, easiest first; a client that names none played "Normal".</summary>
    public static readonly IReadOnlyList<string> Difficulties = ["Easy", DefaultDifficulty, "Hard", "Expert"];

    public const string DefaultDifficulty = "Normal";

    public static AchievementDefinition? Achievement(string id) => Achievements.FirstOrDefault(a => a.Id == id);
}

/// <param name="TotalSteps">1 for an achievement unlocked at once; more for one earned step by step</param>
public sealed record AchievementDefinition(string Id, string Name, string Description, int TotalSteps);
