namespace KnockoutAlley.Menu;

/// <summary>
/// The upgrade shop, on the menu controller's object: what is owned, buying, equipping, the menu
/// fighter's look, the share unlock of jacket 1 and the video unlock of tattoo 2. It also holds the level
/// table the whole game reads and publishes it when it starts.
/// </summary>
public sealed class MenuUnlockElementCheck : Component
{
    public const string Equipped = "Equipped";
    public const string Equip = "Equip";
    /// <summary>The jacket unlocked by sharing the game instead of coins.</summary>
    public const int ShareJacket = 1;
    /// <summary>The tattoo unlocked by watching rewarded videos.</summary>
    public const int VideoTattoo = 2;

    public static MenuUnlockElementCheck? myScript;

    public SceneObject?[] levelText = [];
    public SceneObject?[] levelLocks = [];
    public SceneObject?[] upgradeLocks = [];
    /// <summary>The level table, one row per level index; empty when the packaged table cannot be read.</summary>
    public levelsData[] levels = [];
    public int[] jacketCosts = [];
    public int[] strengthCosts = [];
    public int[] tatooCosts = [];
    public int[] glousesCosts = [];
    public Texture2D?[] glousesTextures = [];
    public Texture2D?[] jacketsTextures = [];
    /// <summary>Six entries: the five shop tattoos and, last, the bare skin a new fighter wears.</summary>
    public Texture2D?[] tatooTextures = [];
    public Material? jacketTarget;
    public Material? tatooTarget;
    public Material? glouseTarget;
    public SceneObject?[] spikes = new SceneObject?[2];
    public SceneObject? jacket;
    public int selectedItem;
    public string[] themeNames = [];
    public string activepage = "";
    /// <summary>The share unlock of jacket 1 has been dealt with; later confirmations change nothing.</summary>
    public bool Is_OnlyOnce;
    public SceneObject? FreeCoinsShare_Page;
    public Text? Sharetext;
    /// <summary>The share pop-up was opened for jacket 1: a share made from it unlocks the jacket.</summary>
    public bool shareForJacket;

    private MenuManager? Menu => MenuManager._instance;
    private StoredPreferences Prefs => World.Platform.Prefs;

    protected override void Awake()
    {
        myScript = this;
        if (levels.Length == 0) levels = LevelTable.Load(World) ?? [];
        if (jacketCosts.Length == 0)
        {
            var prices = ShopPrices.Load(World);
            (jacketCosts, glousesCosts, strengthCosts, tatooCosts) = (prices.jacketCosts, prices.glousesCosts, prices.strengthCosts, prices.tatooCosts);
        }
    }

    protected override void OnDisable()
    {
        if (myScript == this) myScript = null;
    }

    protected override void Start()
    {
        selectedItem = 1;
        SetCurrentCharacterUpgrades();
        // A table that could not be read is not published: the fights keep their scenes' own rows.
        if (levels.Length > 0) StaticVariables._levelsData = levels;
        ReportFullSets();
        // The page opens on the tattoos without a category switch, which is what shows the count: show it here.
        Menu?.videocount?.SetNumber(Prefs.GetInt(MyGamePrefs.videocount, MenuManager.VideosForTattoo));
    }

    /// <summary>Dresses the menu fighter in what is equipped.</summary>
    public void SetCurrentCharacterUpgrades() => Wear();

    /// <summary>The price of item <paramref name="item"/> of a category; a table too short for it asks nothing.</summary>
    public int Price(upgradePageList category, int item)
    {
        var costs = Costs(category);
        return (uint)item < (uint)costs.Length ? costs[item] : 0;
    }

    public static bool Owned(upgradePageList category, int item)
    {
        var owned = ShopCategory.Unlocks(category);
        return (uint)item < (uint)owned.Length && owned[item] != '0';
    }

    /// <summary>The buy button: pays and takes the selected item, or opens the store when the coins fall short.</summary>
    public void OnUpgradeBuyButton()
    {
        var menu = Menu;
        if (menu == null) return;
        var category = menu._currentUpgradePage;
        int price = Price(category, selectedItem);
        if (StaticVariables.totalScore < price)
        {
            menu.OpenStoreFromUpgrades();
        }
        else
        {
            StaticVariables.totalScore -= price;
            Prefs.SetInt(nameof(playerprefsStrings.totalScore), StaticVariables.totalScore);
            ShopCategory.Unlock(Prefs, category, selectedItem);
            // A bought item is worn at once.
            ShopCategory.SetEquipped(Prefs, category, selectedItem);
            Wear();
        }
        CheckUpdatesForCharacter();
    }

    /// <summary>The equip button: wears the selected item when it is owned; strength has no such test.</summary>
    public void SetEquipButton()
    {
        var menu = Menu;
        if (menu == null) return;
        var category = menu._currentUpgradePage;
        if (category == upgradePageList.strength || Owned(category, selectedItem))
        {
            ShopCategory.SetEquipped(Prefs, category, selectedItem);
            Wear();
        }
        CheckUpdatesForCharacter();
    }

    /// <summary>Shows the buy, equip, share or watch control that fits the selected item.</summary>
    public void CheckUpdatesForCharacter()
    {
        var menu = Menu;
        if (menu == null) return;
        var category = menu._currentUpgradePage;
        if (category == upgradePageList.tattoos)
            menu.watchtounlockbtn?.SetActive(selectedItem == VideoTattoo && !Owned(upgradePageList.tattoos, VideoTattoo));
        bool jacketsOrGloves = category is upgradePageList.jackets or upgradePageList.glouses;
        if (Owned(category, selectedItem))
        {
            menu.upgradeBtn?.SetActive(false);
            if (menu.upgradeCost != null) LocalizedText.Show(menu.upgradeCost, "");
            menu.equipBtn?.SetActive(true);
            if (menu.equipText != null) LocalizedText.Show(menu.equipText, selectedItem == ShopCategory.EquippedIndex(category) ? Equipped : Equip);
            if (jacketsOrGloves) menu.FConnectBtn?.SetActive(false);
        }
        else if (category == upgradePageList.jackets && selectedItem == ShareJacket)
        {
            menu.FConnectBtn?.SetActive(true);
            menu.Btn_Buy?.SetActive(false);
        }
        else
        {
            menu.upgradeBtn?.SetActive(true);
            menu.equipBtn?.SetActive(false);
            if (category == upgradePageList.glouses) menu.FConnectBtn?.SetActive(false);
        }
    }

    /// <summary>
    /// A share made for jacket 1 went through: the first call in the shop's life unlocks and equips the
    /// jacket when it is not owned yet; every later call changes nothing.
    /// </summary>
    public void CheckFConnect()
    {
        if (Is_OnlyOnce) return;
        if (!Owned(upgradePageList.jackets, ShareJacket))
        {
            ShopCategory.Unlock(Prefs, upgradePageList.jackets, ShareJacket);
            ShopCategory.SetEquipped(Prefs, upgradePageList.jackets, ShareJacket);
            SetEquipButton();
            CheckUpdatesForCharacter();
        }
        Is_OnlyOnce = true;
    }

    /// <summary>Opens the share pop-up with its message.</summary>
    public void AsksharePopUp()
    {
        FreeCoinsShare_Page?.SetActive(true);
        if (Sharetext != null) LocalizedText.Show(Sharetext, ShopShare.Message);
    }

    /// <summary>The last video for the tattoo has been watched: the selected tattoo is owned and worn.</summary>
    public void Videounlocktatoo()
    {
        ShopCategory.Unlock(Prefs, upgradePageList.tattoos, selectedItem);
        ShopCategory.SetEquipped(Prefs, upgradePageList.tattoos, selectedItem);
        Wear();
        var menu = Menu;
        if (menu == null) return;
        menu.watchtounlockbtn?.SetActive(false);
        menu.upgradeBtn?.SetActive(false);
        menu.equipBtn?.SetActive(true);
    }

    public void CheckLocksForLevel()
    {
    }

    public void CheckShareDone()
    {
    }

    private int[] Costs(upgradePageList category) => category switch
    {
        upgradePageList.jackets => jacketCosts,
        upgradePageList.glouses => glousesCosts,
        upgradePageList.strength => strengthCosts,
        _ => tatooCosts,
    };

    /// <summary>Dresses the menu fighter in the equipped jacket, gloves and tattoo, by the same code the fight dresses him with.</summary>
    private void Wear()
        => PlayerOutfit.Apply(World.Log, new PlayerOutfit.Pieces(jacket, spikes.ElementAtOrDefault(0), spikes.ElementAtOrDefault(1),
            jacketTarget, glouseTarget, tatooTarget, jacketsTextures, glousesTextures, tatooTextures),
            StaticVariables.currentJacket, StaticVariables.currentglouse, StaticVariables.currenttattoo);

    /// <summary>Every item of a category owned: its achievement is reported at each menu start.</summary>
    private static void ReportFullSets()
    {
        var ads = ForAds._instance;
        if (ads == null) return;
        if (StaticVariables.unlockedGloues == ShopCategory.AllOwned) ads.Achivement5Call();
        if (StaticVariables.unlockedJackets == ShopCategory.AllOwned) ads.Achivement6Call();
        if (StaticVariables.unlockedtattoos == ShopCategory.AllOwned) ads.Achivement7Call();
        if (StaticVariables.unlockedStrength == ShopCategory.AllOwned) ads.Achivement8Call();
    }
}
