namespace KnockoutAlley.Services.Storage;

/// <summary>
/// Everything the server keeps, behind one narrow interface, so another database can take SQLite's place.
/// A method returns only once its change is durable.
/// </summary>
public interface IBackendStore : IGamesStore, IRoomsStore, IDisposable
{
    /// <summary>Counts one more install of the game; returns the new total.</summary>
    long CountInstall(string packageId);

    /// <summary>The installs counted for the game so far (0 when none).</summary>
    long InstallCount(string packageId);

    /// <summary>Stores the game's events in one transaction; an event whose id is stored already is left as it was.</summary>
    AnalyticsBatchResult AddAnalyticsEvents(string packageId, IReadOnlyList<AnalyticsEventRecord> events, DateTimeOffset receivedAt);

    /// <summary>The game's stored events, oldest first.</summary>
    IReadOnlyList<AnalyticsEventRecord> AnalyticsEvents(string packageId);
}
