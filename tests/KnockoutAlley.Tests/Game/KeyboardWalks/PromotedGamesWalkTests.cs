/*
 * Opens the promoted games' slider from its icon and checks Tab, Enter and Escape on it through
 * FocusWalk. Opened notes each world it makes in a list, and Dispose releases them after the test.
 */
using KnockoutAlley.Tests.Game.CrossPromotion;

namespace KnockoutAlley.Tests.Game.KeyboardWalks;

/// <summary>The promoted games' slider with the keys alone: Tab walks its buttons, Enter does what a tap does, Escape closes it.</summary>
[Collection(GameCollection.Name)]
public sealed class PromotedGamesWalkTests : IDisposable
{
    /// <summary>
    /// A list, because the Enter test passes Opened as a factory that may be called many times.
    /// </summary>
    private readonly List<SliderWorld> _made = [];

    public void Dispose()
    {
        foreach (var world in _made) world.Dispose();
    }

    private SliderWorld Opened()
    {
        var slider = new SliderWorld();
        _made.Add(slider);
        slider.OpenFromIcon();
        return slider;
    }

    [Fact]
    public void Tab_walks_the_close_button_the_arrows_and_the_shown_download_and_comes_round()
    {
        var slider = Opened();
        // The download button is already chosen on opening, so the walk starts there and not at
        // the first button.
        Assert.Equal("SliderDownloadButton", FocusWalk.Chosen(slider.World));
        FocusWalk.AssertTabWalk(slider.World, key => FocusWalk.Press(slider.World, key));
    }

    [Fact]
    public void Enter_on_the_chosen_button_does_what_a_tap_on_it_does()
    {
        FocusWalk.AssertEnterDoesWhatATapDoes(() => Opened().World, FocusWalk.Press, world =>
        {
            // The ticks let the press take effect before the key holder, shown package and store
            // page are read.
            for (int i = 0; i < 90; i++) world.Tick();
            return $"{world.Input.KeyHolder?.GetType().Name} | page {SliderView_Korvel.Instance?.ShownPackage} | store {DeviceScreens.Instance?.StorePageShown}";
        });
    }

    [Fact]
    public void Escape_closes_the_slider()
    {
        var slider = Opened();
        FocusWalk.Press(slider.World, Key.Escape);
        slider.Run(2);
        Assert.False(slider.Panel.ActiveSelf);
    }
}
