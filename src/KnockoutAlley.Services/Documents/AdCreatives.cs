namespace KnockoutAlley.Services.Documents;

/// <summary>One advertisement: a made-up game's title and tagline, the palette its poster is painted in, and its video's length.</summary>
public sealed record AdCreative(string id, string title, string tagline, int palette, float seconds);

/// <summary>The made-up games the stand-in networks advertise, handed out in turn.</summary>
public static class AdCreatives
{
    public static readonly IReadOnlyList<AdCreative> All =
    [
        new("harbour-dash", "Harbour Dash", "Leap the cranes before the tide turns", 1, 5f),
        new("rooftop-runner", "Rooftop Runner", "Twelve floors up. No way down.", 0, 6f),
        new("gym-tycoon", "Gym Tycoon", "Build the toughest gym in town", 2, 5f),
        new("neon-drift", "Neon Drift", "Race the alley lights till dawn", 4, 5f),
        new("pocket-orchard", "Pocket Orchard", "Grow a forest in your pocket", 3, 6f),
        new("lantern-bay", "Lantern Bay", "Light the harbour, one ship at a time", 5, 5f),
    ];

    private static int _next = -1;

    public static AdCreative Next() => All[(int)((uint)Interlocked.Increment(ref _next) % (uint)All.Count)];
}
