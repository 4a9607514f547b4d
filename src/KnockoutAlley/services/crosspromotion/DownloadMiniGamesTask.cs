using System.Collections;

namespace KnockoutAlley.Services.CrossPromotion;

/// <summary>
/// Downloads one promoted game's picture, then its icon, as soon as it is made; the last of the list to
/// finish puts the whole list in place and records it. A failure stops this game's task without a word
/// to the player: the record keeps its old list, and the next start downloads the list again.
/// </summary>
public sealed class DownloadMiniGamesTask
{
    public string link;
    public string icon;
    public string pkg;
    public int fileIndex;

    /// <summary>Games whose picture and icon have both come since start.</summary>
    public static int count;

    /// <param name="host">runs the downloads' routine; the persistent component that started the list</param>
    public DownloadMiniGamesTask(string link, string icon, string pkg, int fileIndex, Component host)
    {
        this.link = link;
        this.icon = icon;
        this.pkg = pkg;
        this.fileIndex = fileIndex;
        host.StartRoutine(Download(host.World));
    }

    private static bool Reachable(World world) => world.Platform.Device.Reachability != NetworkReachability.NotReachable;

    private IEnumerator Download(World world)
    {
        // The id names the game's files on the server and its store page later: nothing else is let through.
        if (!DevicePluginSettings.IsPackageId(pkg))
        {
            world.Log.Info($"{KorvelAdHandler_Korvel.LogPrefix} '{pkg}' is not a package id; it is not promoted.");
            yield break;
        }
        if (!Reachable(world)) yield break;
        var image = world.Platform.Web.DownloadFile(PromoAddresses.Resolve(world, link), PromoFiles.Waiting(PromoFiles.GameImage(fileIndex)));
        yield return image;
        if (Failed(world, image) || !Reachable(world)) yield break;
        var iconDownload = world.Platform.Web.DownloadFile(PromoAddresses.Resolve(world, icon), PromoFiles.Waiting(PromoFiles.GameIcon(fileIndex)));
        yield return iconDownload;
        if (Failed(world, iconDownload)) yield break;

        count++;
        var promoted = ServerDataHandler.Instance?.CommonData?.MiniMoreGames;
        if (promoted != null && count == promoted.miniGamesPkg.Count) CompleteList(world, promoted);
    }

    private static bool Failed(World world, WebRequest request)
    {
        if (request.Error == null) return false;
        world.Log.Info($"{KorvelAdHandler_Korvel.LogPrefix} {request.Url} could not be downloaded: {request.Error}");
        return true;
    }

    /// <summary>
    /// Moves every waiting picture into place, then copies the list and its version into the services
    /// record and saves it at once: "BaseScene" reloads the record from its file before the menu opens,
    /// and a list recorded only in memory would be lost there.
    /// </summary>
    private static void CompleteList(World world, MiniMoreGames promoted)
    {
        try
        {
            for (int i = 0; i < promoted.miniGamesPkg.Count; i++)
            {
                File.Move(PromoFiles.Waiting(PromoFiles.GameImage(i)), PromoFiles.GameImage(i), overwrite: true);
                File.Move(PromoFiles.Waiting(PromoFiles.GameIcon(i)), PromoFiles.GameIcon(i), overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"{KorvelAdHandler_Korvel.LogPrefix} the promoted games' pictures could not be put in place: {e.Message}");
            return;
        }
        if (GameDataHandler.Instance is not { GameData: { } record } handler) return;
        record.miniMoregames = [.. promoted.miniGamesPkg];
        record.miniMoregamesVersion = promoted.version;
        handler.CheckInItSave();
        world.Log.Info($"{KorvelAdHandler_Korvel.LogPrefix} {promoted.miniGamesPkg.Count} promoted games downloaded, list version {promoted.version}.");
    }
}
