using System.Globalization;

namespace KnockoutAlley.Menu;

/// <summary>
/// The daily bonus's calendar dates. A date is stored as ISO yyyy-MM-dd, which reads the same whatever the
/// player's language or region; a date stored as the current culture's date text still reads, so a streak
/// kept in that form survives.
/// </summary>
public static class DailyBonusDate
{
    public const string LogPrefix = "Daily Bonus::::";
    public const string StoredFormat = "yyyy-MM-dd";

    /// <summary>Today at midnight, on the world's calendar.</summary>
    public static DateTime Today(World world) => world.Platform.Clock.GetLocalNow().DateTime.Date;

    public static string Format(DateTime date) => date.ToString(StoredFormat, CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime date)
    {
        if (DateTime.TryParseExact(text, StoredFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date))
        {
            date = date.Date;
            return true;
        }
        return false;
    }
}
