using System.Numerics;

namespace KnockoutAlley.Menu;

/// <summary>
/// The upgrade page's categories and item slots, as far as the menu needs them: a category puts its five
/// pictures in the slots, an item fills the level bar. Buying and equipping belong to the shop.
/// </summary>
public sealed partial class MenuManager
{
    public const float SlotPopSeconds = 0.5f;

    public void OnJacketSelction() => ShowCategory(upgradePageList.jackets, jacketUpgrades);
    public void OnGlouseSelection() => ShowCategory(upgradePageList.glouses, glouseUpgrades);
    public void OnStrengthSelection() => ShowCategory(upgradePageList.strength, bodyUpgrades);
    public void OnTatooSelection() => ShowCategory(upgradePageList.tattoos, tatooUpgrades);

    /// <summary>Selects item 0 to 4 of the category shown: the level bar reads 0.2 for the first, full for the last.</summary>
    public void OnUpgradeClcik(int number)
    {
        if (upgradeFill != null) upgradeFill.FillAmount = 0.2f * number + 0.2f;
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
