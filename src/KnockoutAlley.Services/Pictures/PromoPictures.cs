using System.Collections.Concurrent;

namespace KnockoutAlley.Services.Pictures;

/// <summary>
/// The promotion pictures, kept as files in "promo/" of the data folder and served as they stand, so an
/// operator can put a real picture in place of ours. A picture not there yet is painted on its first
/// request (not at start, which would hold up the server) and written aside and renamed into place.
/// Only the names of the catalogue are served; a request's name never becomes a path by itself.
/// </summary>
internal sealed class PromoPictures
{
    public const string FolderName = "promo";
    public const string MenuAdFolder = "menuad";

    private static readonly IReadOnlyDictionary<string, (PromotedGame Game, PromoPictureKind Kind)> Catalogue = BuildCatalogue();

    private readonly string _folder;
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _painted = new(StringComparer.Ordinal);

    public PromoPictures(string dataFolder) => _folder = Path.Combine(dataFolder, FolderName);

    /// <summary>Every name served, relative to "promo/": "rooftoprunner_L.jpg", "menuad/harbourdash_L.jpg", ...</summary>
    public static IEnumerable<string> Names => Catalogue.Keys;

    /// <summary>The picture's bytes and media type, or null when the name is not one of ours.</summary>
    public async Task<(byte[] Bytes, string MediaType)?> ReadAsync(string name, CancellationToken cancel)
    {
        if (!Catalogue.TryGetValue(name, out var entry)) return null;
        var mediaType = PromoPictureKinds.IsPng(entry.Kind) ? "image/png" : "image/jpeg";
        var path = Path.Combine(_folder, name);
        try
        {
            return (await File.ReadAllBytesAsync(path, cancel).ConfigureAwait(false), mediaType);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            var bytes = _painted.GetOrAdd(name, _ => new Lazy<byte[]>(() => PaintAndKeep(entry.Game, entry.Kind, path))).Value;
            return (bytes, mediaType);
        }
    }

    private static byte[] PaintAndKeep(PromotedGame game, PromoPictureKind kind, string path)
    {
        var bytes = PromoPainter.Encode(game, kind);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = File.Create(temporary))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: false);
        }
        catch (IOException)
        {
            // Another request kept it first, or the disk is full: the painted picture is served all the same.
            File.Delete(temporary);
        }
        catch (UnauthorizedAccessException)
        {
        }
        return bytes;
    }

    private static Dictionary<string, (PromotedGame, PromoPictureKind)> BuildCatalogue()
    {
        var catalogue = new Dictionary<string, (PromotedGame, PromoPictureKind)>(StringComparer.Ordinal);
        foreach (var game in PromotedGames.All)
        {
            catalogue[game.Stem + "_L.jpg"] = (game, PromoPictureKind.Landscape);
            catalogue[game.Stem + ".jpg"] = (game, PromoPictureKind.Portrait);
            catalogue[game.Stem + "_I.png"] = (game, PromoPictureKind.Icon);
            catalogue[MenuAdFolder + "/" + game.Stem + "_L.jpg"] = (game, PromoPictureKind.MenuAdLandscape);
            catalogue[MenuAdFolder + "/" + game.Stem + "_P.jpg"] = (game, PromoPictureKind.MenuAdPortrait);
        }
        return catalogue;
    }
}
