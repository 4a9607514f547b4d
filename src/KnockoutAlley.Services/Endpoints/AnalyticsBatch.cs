/*
 * Checks a deserialized batch and turns it into records for the store. Validate tests the batch as
 * a whole, then runs Fault on each event and stops at the first problem; it returns the records
 * only when the loop has finished. AnalyticsEndpoints answers 400 with the problem text when it
 * gets null.
 */
using KnockoutAlley.Services.Storage;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>
/// One batch of a game's analytics events, as the game posts it: every event is checked before any is
/// stored, so a batch is taken whole or refused whole.
/// </summary>
internal sealed record AnalyticsBatch(string? gamesid, List<AnalyticsBatch.Event?>? events)
{
    public const int MaxEvents = 100;
    public const int MaxNameLength = 100;
    public const int MaxParameters = 10;
    public const int MaxParameterLength = 100;

    /// <summary>The trackers whose events are taken.</summary>
    public static readonly IReadOnlySet<string> Services = new HashSet<string>(StringComparer.Ordinal) { "crashlytics", "facebook", "engine", "gameanalytics" };

    /// <summary>
    /// Each member is nullable so that a property missing from the JSON arrives as null and Fault
    /// can name it.
    /// </summary>
    internal sealed record Event(string? id, string? service, string? name, double? value, Dictionary<string, string?>? parameters, DateTimeOffset? time);

    /// <summary>The events to store, or null with <paramref name="problem"/> saying what is wrong.</summary>
    public IReadOnlyList<AnalyticsEventRecord>? Validate(out string problem)
    {
        problem = "";
        if (!PackageId.IsValid(gamesid)) return Refuse(out problem, "gamesid must be a package id such as com.example.game");
        // The pattern also fails for a null list, so events is not null below.
        if (events is not { Count: > 0 and <= MaxEvents }) return Refuse(out problem, $"events must be a list of 1 to {MaxEvents} events");
        var records = new List<AnalyticsEventRecord>(events.Count);
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            string? fault = e == null ? "is not an event" : Fault(e);
            // The index counts from 0, so the third event is reported as "event 2".
            if (fault != null) return Refuse(out problem, $"event {i} {fault}");
            // The null-forgiving marks rest on the checks in Fault, so loosening one there can
            // break this line. Formatting the parsed id again gives lowercase, so two spellings of
            // one id become the same text. Missing parameters become an empty dictionary.
            records.Add(new AnalyticsEventRecord(Guid.Parse(e!.id!).ToString("D"), e.service!, e.name!, e.value,
                e.parameters?.ToDictionary(p => p.Key, p => p.Value!) ?? [], e.time!.Value));
        }
        return records;
    }

    private static string? Fault(Event e)
    {
        // Guid parsing ignores surrounding white space, so the length test is what turns away a
        // padded id.
        if (e.id is not { Length: 36 } || !Guid.TryParseExact(e.id, "D", out _)) return "needs an id such as 0190d3a4-6f1e-7c1a-9b2e-3f4a5b6c7d8e";
        if (e.service == null || !Services.Contains(e.service)) return $"needs a service, one of {string.Join(", ", Services)}";
        if (!IsText(e.name, MaxNameLength)) return $"needs a name of 1 to {MaxNameLength} printable characters";
        if (e.time == null) return "needs the time it happened";
        if (e.parameters is { } parameters)
        {
            if (parameters.Count > MaxParameters) return $"has more than {MaxParameters} parameters";
            // A null value fails IsText, so a parameter must carry text.
            foreach (var (key, value) in parameters)
                if (!IsText(key, MaxParameterLength) || !IsText(value, MaxParameterLength))
                    return $"has a parameter whose name or text is not 1 to {MaxParameterLength} printable characters";
        }
        return null;
    }

    /// <summary>
    /// Length is counted in UTF-16 units, so a character outside the basic plane counts as two. A
    /// single space passes.
    /// </summary>
    private static bool IsText(string? text, int maxLength) => text is { Length: > 0 } && text.Length <= maxLength && !text.Any(char.IsControl);

    /// <summary>
    /// Returns null so that Validate can set the problem and leave in one statement.
    /// </summary>
    private static IReadOnlyList<AnalyticsEventRecord>? Refuse(out string problem, string message)
    {
        problem = message;
        return null;
    }
}
