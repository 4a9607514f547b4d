namespace KnockoutAlley.Services.Storage;

/// <summary>
/// Everything the server keeps, behind one narrow interface, so another database can take SQLite's place.
/// A method returns only once its change is durable.
/// </summary>
public interface IBackendStore : IDisposable
{
    /// <summary>Counts one more install of the game; returns the new total.</summary>
    long CountInstall(string packageId);

    /// <summary>The installs counted for the game so far (0 when none).</summary>
    long InstallCount(string packageId);
}
