namespace KnockoutAlley.Core;

/// <summary>
/// The services record: the player's standing with the services, kept in "/GameData.dat" and in the
/// cloud. Stored by field name, so the fields keep the names and the order the stored copies use.
/// </summary>
public sealed class GameData
{
    /// <summary>A promotion code has been accepted once.</summary>
    public bool isPromoCodeApplied;

    /// <summary>The player rated the game or closed the rate prompt for good.</summary>
    public bool isRated;

    /// <summary>The cross-promotion packages last copied from the configuration; null until then.</summary>
    public List<string>? miniMoregames;

    /// <summary>The configuration's version of <see cref="miniMoregames"/>.</summary>
    public int miniMoregamesVersion;
}
