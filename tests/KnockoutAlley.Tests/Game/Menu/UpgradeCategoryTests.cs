/*
 * Uses the category and item buttons of the upgrade page and reads back the slots' sprite names,
 * the fill bar and the video button. A category button refills the five slots and selects item 1;
 * an item button moves the bar to (item + 1) / 5. Category taps are spaced out with Settle, while
 * item and sound taps need no wait.
 */
namespace KnockoutAlley.Tests.Game.Menu;

/// <summary>What the menu itself does on the upgrade page: the category's pictures in the five slots.</summary>
[Collection(GameCollection.Name)]
public sealed class UpgradeCategoryTests
{
    /// <summary>
    /// A slot without a sprite adds an empty name, which breaks the expected string, so an unfilled
    /// slot is noticed.
    /// </summary>
    private static string Slots(MenuManager menu) => string.Join(" ", menu.upgradeElements.Select(s => s!.Sprite?.Name));

    [Fact]
    public void The_upgrade_page_opens_on_the_tattoos_and_a_category_button_puts_its_pictures_in_the_slots()
    {
        var menu = new MenuFixture(secondVisit: true);
        Assert.Equal("Tattoo0 Tattoo1 Tattoo2 Tattoo3 Tattoo4", Slots(menu.Menu));

        menu.Buttons.OnJacketSelction();
        // The slots are animated in scale as the pictures change; this gives them time to be back
        // at full size.
        menu.Run(0.6f);
        Assert.Equal("Jacket0 Jacket1 Jacket2 Jacket3 Jacket4", Slots(menu.Menu));
        Assert.All(menu.Menu.upgradeElements, s => Assert.Equal(1f, s!.Transform.LocalScale.X, 3));
        Assert.False(menu.Menu.watchtounlockbtn!.ActiveSelf);
        Assert.Equal(0.4f, menu.Menu.upgradeFill!.FillAmount, 3);

        menu.Settle();
        menu.Buttons.OnTatooSelection();
        Assert.Equal("Tattoo0 Tattoo1 Tattoo2 Tattoo3 Tattoo4", Slots(menu.Menu));
        // The video button belongs to tattoo 2 alone; the category opens on item 1.
        Assert.False(menu.Menu.watchtounlockbtn.ActiveSelf);
        menu.Buttons.OnUpgradeSlection(2);
        Assert.True(menu.Menu.watchtounlockbtn.ActiveSelf);
    }

    [Fact]
    public void The_unguarded_buttons_answer_every_tap_however_quick()
    {
        var menu = new MenuFixture(secondVisit: true);
        menu.Buttons.OnUpgradeSlection(2);
        menu.Buttons.OnUpgradeSlection(4);
        menu.Buttons.OnSoundButtonClick();
        menu.Buttons.OnSoundButtonClick();

        // The bar is full only if the second tap counted: item 4 gives 5 / 5 = 1, while item 2
        // alone would leave 3 / 5 = 0.6.
        Assert.Equal(1f, menu.Menu.upgradeFill!.FillAmount, 3);
        // Two sound taps cancel out; had one been swallowed, the game would still be muted at
        // volume 0.
        Assert.Equal(1f, menu.World.Audio.ListenerVolume);
        Assert.False(StaticVariables.soundVal);
    }
}
