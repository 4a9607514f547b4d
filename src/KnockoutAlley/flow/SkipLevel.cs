
namespace KnockoutAlley.Flow;

/// <summary>
/// The skip-level offer after repeated failures of the newest level: coins buy the next level, and the
/// menu opens on it; a player without enough coins is taken to the store instead.
/// </summary>
public sealed class SkipLevel : Component
{
    public const int Price = 500;
    public const string NotEnoughCoins = "Not Enough Coins";

    public static SkipLevel? myScript;

    protected override void Awake() => myScript = this;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    public void SkipLevel_Yes()
    {
        int coins = StoredCoins.Balance(World);
        if (coins >= Price)
        {
            StoredCoins.Set(World, coins - Price);
            if (StaticVariables.unlockedLevels < GameManager.LevelCount && StaticVariables.selectedLevel + 1 >= StaticVariables.unlockedLevels)
                StaticVariables.unlockedLevels++;
            World.Platform.Prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), StaticVariables.unlockedLevels);
            MenuTrip.ToLevelSelection(World);
        }
        else
        {
            World.Log.Info(NotEnoughCoins);
            MenuTrip.ToStore(World);
        }
        SceneObject.SetActive(false);
    }

    public void SkipLevel_No() => SceneObject.SetActive(false);
}
