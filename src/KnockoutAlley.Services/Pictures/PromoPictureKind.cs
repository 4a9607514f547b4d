namespace KnockoutAlley.Services.Pictures;

/// <summary>The pictures served per game, with their size and file form.</summary>
internal enum PromoPictureKind { Landscape, Portrait, Icon, MenuAdLandscape, MenuAdPortrait }

internal static class PromoPictureKinds
{
    public static (int Width, int Height) Size(PromoPictureKind kind) => kind switch
    {
        PromoPictureKind.Landscape => (1000, 620),
        PromoPictureKind.Portrait => (620, 1000),
        PromoPictureKind.Icon => (256, 256),
        // Twice the 600 × 372 and 338 × 600 the game lays them out at, so they stay sharp on a large window.
        PromoPictureKind.MenuAdLandscape => (1200, 744),
        _ => (676, 1200),
    };

    /// <summary>Icons keep their rounded, see-through corners; the pictures are photographs of a kind.</summary>
    public static bool IsPng(PromoPictureKind kind) => kind == PromoPictureKind.Icon;

    public static bool IsMenuAd(PromoPictureKind kind) => kind is PromoPictureKind.MenuAdLandscape or PromoPictureKind.MenuAdPortrait;
}
