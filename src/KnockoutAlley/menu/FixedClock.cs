using System.Globalization;

namespace KnockoutAlley.Menu;

/// <summary>
/// A calendar that always reads the same local date and time, for scripted runs that must see the same
/// day whenever and wherever they run. Its local time zone is UTC, so the local date is the date given.
/// </summary>
public sealed class FixedClock : TimeProvider
{
    private static readonly string[] Formats = ["yyyy-MM-dd", "yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss"];

    private readonly DateTimeOffset _now;

    public FixedClock(DateTime localNow) => _now = new DateTimeOffset(DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified), TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    /// <summary>Reads "yyyy-MM-dd", optionally followed by "THH:mm" or "THH:mm:ss".</summary>
    public static bool TryParse(string text, out FixedClock? clock)
    {
        clock = DateTime.TryParseExact(text, Formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var now) ? new FixedClock(now) : null;
        return clock != null;
    }
}
