namespace KnockoutAlley.Platform.Analytics;

/// <summary>
/// One event a tracker reported, as it waits in the queue and as the backend stores it. The id is made
/// when the event happens and travels with it, so the backend keeps it once however often it is sent.
/// </summary>
public sealed record AnalyticsEvent(string Id, string Service, string Name, double? Value, Dictionary<string, string> Parameters, DateTimeOffset Time)
{
    // The backend's limits: an event outside them would be refused with its whole batch.
    public const int MaxNameLength = 100;
    public const int MaxParameters = 10;
    public const int MaxParameterLength = 100;

    /// <summary>Why the backend would refuse this event, or null when it takes it.</summary>
    public string? Fault()
    {
        if (!IsText(Name, MaxNameLength)) return $"a name of 1 to {MaxNameLength} printable characters is needed, not {LogText.Quote(Name)}";
        if (Parameters.Count > MaxParameters) return $"at most {MaxParameters} parameters are taken, not {Parameters.Count}";
        foreach (var (key, text) in Parameters)
            if (!IsText(key, MaxParameterLength) || !IsText(text, MaxParameterLength))
                return $"parameter names and texts are 1 to {MaxParameterLength} printable characters, not {LogText.Quote(key)} = {LogText.Quote(text)}";
        return null;
    }

    private static bool IsText(string? text, int maxLength) => text is { Length: > 0 } && text.Length <= maxLength && !text.Any(char.IsControl);
}
