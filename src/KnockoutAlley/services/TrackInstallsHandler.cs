/*
 * Asks the tracking server to count this installation and records success in the device
 * preferences, which later runs check before asking again. PluginManager.LoadNextScene leads here
 * through OnDataLoaded when the device reports a network, and the routine runs on this component,
 * found through Instance.
 */
using System.Collections;

namespace KnockoutAlley.Services;

/// <summary>Counts this installation once on the tracking server; a failure is tried again at the next start.</summary>
public sealed class TrackInstallsHandler : Component
{
    public const string CountPath = "/gamedownload/installcount.php?gamesid=";
    public const string Increased = "Increased";

    public static TrackInstallsHandler? Instance;
    public bool isInitialized;
    public string TrackServer = "";

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    public IEnumerator TrackInstalls()
    {
        var prefs = World.Platform.Prefs;
        // Only the key's presence counts, not its value; it is written after a request without
        // error, so a failed one leaves the next start free to retry.
        if (prefs.HasKey(GameConstants_Korvel.INSTALLCOUNT_INCREASE))
        {
            isInitialized = true;
            yield break;
        }
        var request = World.Platform.Web.Get(TrackServer + CountPath + Uri.EscapeDataString(World.Platform.Device.PackageId));
        yield return request;
        if (request.Error == null)
        {
            World.Log.Info("Download count increased Successfully");
            prefs.SetString(GameConstants_Korvel.INSTALLCOUNT_INCREASE, Increased);
        }
        else World.Log.Info("Download count couldn't be increased");
        // Set after a failure too: it says the attempt has ended, not that the count was taken.
        isInitialized = true;
    }
}
