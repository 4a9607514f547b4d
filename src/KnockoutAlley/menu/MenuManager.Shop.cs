using System.Globalization;

namespace KnockoutAlley.Menu;

/// <summary>
/// The upgrade page's categories and item slots: a category puts its five pictures in the slots, an item
/// fills the level bar and shows its price or the share button. Owning and wearing belong to the shop.
/// </summary>
public sealed partial class MenuManager
{
    public const float SlotPopSeconds = 0.5f;
    public const string ShareToUnlock = "f Share To Unlock";

    public void OnJacketSelction() => ShowCategory(upgradePageList.jackets, jacketUpgrades);
    public void OnGlouseSelection() => ShowCategory(upgradePageList.glouses, glouseUpgrades);
    public void OnStrengthSelection() => ShowCategory(upgradePageList.strength, bodyUpgrades);
    public void OnTatooSelection() => ShowCategory(upgradePageList.tattoos, tatooUpgrades);

    /// <summary>Selects item 0 to 4 of the category shown: the level bar reads 0.2 for the first, full for the last.</summary>
    public void OnUpgradeClcik(int number)
    {
        if (upgradeFill != null) upgradeFill.FillAmount = 0.2f * number + 0.2f;
        SetUpgrades(number);
        var shop = _menuUnlock ?? GetComponent<MenuUnlockElementCheck>();
        if (shop == null) return;
        shop.selectedItem = number;
        shop.CheckUpdatesForCharacter();
    }

    /// <summary>The item's price and the buy panel; jacket 1, until it is shared for, shows the share button instead.</summary>
    public void SetUpgrades(int number)
    {
        var shop = _menuUnlock ?? GetComponent<MenuUnlockElementCheck>();
        bool shareJacket = _currentUpgradePage == upgradePageList.jackets && number == MenuUnlockElementCheck.ShareJacket;
        string cost;
        if (shareJacket)
            cost = MenuUnlockElementCheck.Owned(upgradePageList.jackets, number) ? "" : ShareToUnlock;
        else
            cost = shop?.Price(_currentUpgradePage, number).ToString(CultureInfo.InvariantCulture) ?? "";
        if (upgradeCost != null) LocalizedText.Show(upgradeCost, cost);
        bool askShare = cost == ShareToUnlock;
        FConnectBtn?.SetActive(askShare);
        Btn_Buy?.SetActive(!askShare);
    }

    /// <summary>Too few coins for an upgrade: the store comes in, and its back button returns to the upgrade page.</summary>
    public void OpenStoreFromUpgrades()
    {
        PlayExit(upgradePage);
        PlayEntrance(storePage);
        onfromUpgradePage = true;
    }

    private void ShowCategory(upgradePageList category, Texture2D?[] pictures)
    {
        if (_currentUpgradePage == category) return;
        for (int i = 0; i < upgradeElements.Length; i++)
        {
            if (upgradeElements[i] is not { } slot) continue;
            slot.Transform.LocalScale = slot.Transform.LocalScale with { X = 0f, Y = 0f };
            World.Tweens.Scale(slot.SceneObject, slot.Transform.LocalScale with { X = 1f, Y = 1f }, TweenOptions.Over(SlotPopSeconds, Ease.EaseOutBack));
            slot.Sprite = i < pictures.Length ? pictures[i] : null;
        }
        bool tattoos = category == upgradePageList.tattoos;
        if (tattoos) videocount?.SetNumber(World.Platform.Prefs.GetInt(MyGamePrefs.videocount));
        watchtounlockbtn?.SetActive(tattoos);
        _currentUpgradePage = category;
        OnUpgradeClcik(1);
    }
}
