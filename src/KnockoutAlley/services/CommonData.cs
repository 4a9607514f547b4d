namespace KnockoutAlley.Services;

/// <summary>What the maker's games share: the menu advertisement, the exit page, the more-games target, the promoted games.</summary>
public sealed class CommonData
{
    public MenuAd MenuAd = new();
    public ExitPage ExitPage = new();
    public string MoreGames = "";
    public MiniMoreGames MiniMoreGames = new();
}

public sealed class MenuAd
{
    public List<string> excludeMenuAds = [];
    public Korvel KorvelAd = new();
}

/// <summary>The maker's own menu advertisement.</summary>
public sealed class Korvel
{
    public string Landscape_Link = "";
    public string Portrait_Link = "";
    public string PackageName = "";
}

public sealed class ExitPage
{
    public string Landscape_Link = "";
    public string Portrait_Link = "";
}

/// <summary>The cross-promotion icon list.</summary>
public sealed class MiniMoreGames
{
    public bool isEnabled;
    public string folderLocation = "";
    public List<string> miniGamesPkg = [];
    public int version;
}
