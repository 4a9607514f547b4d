namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// A gold frame behind the category tab on show and behind the item slot selected in it, so the player
/// sees which item the price and the buy or equip button are for. It only shows.
/// </summary>
public sealed class UpgradeChoiceMarks : Component
{
    /// <summary>One frame a category tab, in category order (jackets, gloves, strength, tattoos).</summary>
    public SceneObject?[] tabFrames = [];
    /// <summary>One frame an item slot, in slot order.</summary>
    public SceneObject?[] slotFrames = [];

    protected override void OnEnable() => Show();

    protected override void LateUpdate() => Show();

    private void Show()
    {
        var menu = MenuManager._instance;
        int category = menu == null ? -1 : (int)menu._currentUpgradePage;
        int item = MenuUnlockElementCheck.myScript?.selectedItem ?? -1;
        for (int i = 0; i < tabFrames.Length; i++) tabFrames[i]?.SetActive(i == category);
        for (int i = 0; i < slotFrames.Length; i++) slotFrames[i]?.SetActive(i == item);
    }
}
