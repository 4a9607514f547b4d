namespace KnockoutAlley.Services.Storage;

/// <summary>
/// One analytics event as a game's tracker reported it. <see cref="EventId"/> is chosen by the game when
/// the event happens, so a batch sent again after a lost answer adds nothing.
/// </summary>
public sealed record AnalyticsEventRecord(
    string EventId,
    string Service,
    string Name,
    double? Value,
    IReadOnlyDictionary<string, string> Parameters,
    DateTimeOffset OccurredAt);

/// <summary>What one batch changed: the events stored now, and those already stored before.</summary>
public readonly record struct AnalyticsBatchResult(int Accepted, int Duplicates);
