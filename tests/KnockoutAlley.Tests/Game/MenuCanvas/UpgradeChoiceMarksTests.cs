/*
 * Sets a category and an item on the open upgrades page and checks that exactly one tab frame and
 * one slot frame are lit.
 */
namespace KnockoutAlley.Tests.Game.MenuCanvas;

/// <summary>The upgrades page frames the category on show and the item its price is for.</summary>
[Collection(GameCollection.Name)]
public class UpgradeChoiceMarksTests
{
    [Theory]
    [InlineData(upgradePageList.jackets, 0)]
    [InlineData(upgradePageList.glouses, 3)]
    [InlineData(upgradePageList.tattoos, 4)]
    public void Only_the_chosen_tab_and_slot_are_framed(upgradePageList category, int item)
    {
        var fixture = new MenuCanvasFixture();
        var page = fixture.Menu.upgradePage!.SceneObject;
        page.SetActive(true);
        fixture.World.Tick();
        fixture.Menu._currentUpgradePage = category;
        // Both values are set after the page's first tick, so the frames have to follow a change
        // made while the page is open.
        MenuUnlockElementCheck.myScript!.selectedItem = item;
        fixture.World.Tick();

        // The order must match the enum's numeric values, because the category is cast to an
        // index. Items count from 0 but frame names from 1, so item 4 lights UpgradeSlotFrame5.
        string[] tabs = ["JacketsTab", "GlovesTab", "StrengthTab", "TattoosTab"];
        for (int i = 0; i < tabs.Length; i++)
            Assert.Equal(i == (int)category, page.Transform.FindDeep(tabs[i] + "Frame")!.SceneObject.ActiveSelf);
        for (int i = 0; i < 5; i++)
            Assert.Equal(i == item, page.Transform.FindDeep("UpgradeSlotFrame" + (i + 1))!.SceneObject.ActiveSelf);
    }
}
