namespace KnockoutAlley.Menu;

/// <summary>
/// Where each upgrade category keeps its state: the owned string and the equipped index in
/// <see cref="StaticVariables"/>, and the keys both are stored under the moment they change.
/// </summary>
public static class ShopCategory
{
    public const string AllOwned = "11111";

    public static string Unlocks(upgradePageList category) => category switch
    {
        upgradePageList.jackets => StaticVariables.unlockedJackets,
        upgradePageList.glouses => StaticVariables.unlockedGloues,
        upgradePageList.strength => StaticVariables.unlockedStrength,
        _ => StaticVariables.unlockedtattoos,
    } ?? "";

    public static int EquippedIndex(upgradePageList category) => category switch
    {
        upgradePageList.jackets => StaticVariables.currentJacket,
        upgradePageList.glouses => StaticVariables.currentglouse,
        upgradePageList.strength => StaticVariables.currentPower,
        _ => StaticVariables.currenttattoo,
    };

    /// <summary>Marks the item owned: its character becomes '1' and the string is stored.</summary>
    public static void Unlock(StoredPreferences prefs, upgradePageList category, int item)
    {
        switch (category)
        {
            case upgradePageList.jackets:
                StaticVariables.unlockedJackets = UnlockStrings.SetCharacter(prefs, playerprefsStrings.unlockedJackets, StaticVariables.unlockedJackets, item, '1');
                break;
            case upgradePageList.glouses:
                StaticVariables.unlockedGloues = UnlockStrings.SetCharacter(prefs, playerprefsStrings.unlockedGlouses, StaticVariables.unlockedGloues, item, '1');
                break;
            case upgradePageList.strength:
                StaticVariables.unlockedStrength = UnlockStrings.SetCharacter(prefs, playerprefsStrings.unlockedStrength, StaticVariables.unlockedStrength, item, '1');
                break;
            default:
                StaticVariables.unlockedtattoos = UnlockStrings.SetCharacter(prefs, playerprefsStrings.unlockedTatoos, StaticVariables.unlockedtattoos, item, '1');
                break;
        }
    }

    /// <summary>Makes the item the equipped one of its category and stores the index.</summary>
    public static void SetEquipped(StoredPreferences prefs, upgradePageList category, int item)
    {
        playerprefsStrings key;
        switch (category)
        {
            case upgradePageList.jackets: StaticVariables.currentJacket = item; key = playerprefsStrings.currentSelectedJacket; break;
            case upgradePageList.glouses: StaticVariables.currentglouse = item; key = playerprefsStrings.currentSelectedGlouse; break;
            case upgradePageList.strength: StaticVariables.currentPower = item; key = playerprefsStrings.currentSelectedPower; break;
            default: StaticVariables.currenttattoo = item; key = playerprefsStrings.currentSelectedTatoo; break;
        }
        prefs.SetInt(key.ToString(), item);
    }
}
