using System.Numerics;

namespace KnockoutAlley.Tests.Game.CrossPromotion;

[Collection(GameCollection.Name)]
public sealed class SliderTests
{
    private static readonly Vector2 Middle = new(640f, 360f);
    private static readonly string Store = StoreLinks.AppPrefix;

    [Fact]
    public void With_the_first_game_installed_the_first_page_shows_the_second_and_opens_its_store_page()
    {
        using var menu = new SliderWorld(installed: [SliderWorld.Games[0]]);
        menu.OpenFromIcon();
        menu.Handler.OnSliderAdClose();
        menu.Handler.ShowMenuAdSlider();
        menu.Slider.ShowingItem = 0;
        menu.Run(60);

        Assert.Equal(SliderWorld.Games[1..], menu.Handler.pkgs);
        Assert.Equal(SliderWorld.Games[1..], menu.Pages);
        Assert.NotEqual(SliderWorld.Games[0], menu.IconGame);
        menu.World.AllObjects().First(o => o.Name == "SliderDownloadButton" && o.ActiveInHierarchy).GetComponent<Button>()!.Click();
        menu.Run(1);
        Assert.Equal(Store + SliderWorld.Games[1], menu.World.Platform.Addresses.Opened[^1]);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(5UL)]
    public void The_icon_is_a_random_game_and_opens_the_slider_on_that_games_page(ulong seed)
    {
        using var menu = new SliderWorld(seed: seed);

        Assert.True(menu.Handler.SliderMenuAdIcon!.SceneObject.ActiveSelf);
        menu.OpenFromIcon();

        Assert.True(menu.Panel.ActiveSelf);
        Assert.Equal(menu.IconGame, menu.Slider.ShownPackage);
        Assert.Equal(-menu.Slider.ShowingItem * 1280f, menu.Content.AnchoredPosition.X);
    }

    [Theory]
    // start page, drag in pixels, ticks moving, ticks held still before the release, page shown after
    [InlineData(0, -1280f / 3f, 10, 5, 1)]  // a third of the width to the left that stopped: the next page
    [InlineData(1, 1280f / 3f, 10, 5, 0)]   // and to the right: the previous one
    [InlineData(0, 1280f / 3f, 10, 5, 2)]   // the previous of the first is the last
    [InlineData(0, -1280f / 5f, 10, 5, 0)]  // a fifth that stopped: back to where it was
    [InlineData(0, -45f, 3, 0, 1)]          // a quick flick, however short: one page its way
    [InlineData(2, -45f, 3, 0, 0)]          // past the last, round to the first
    [InlineData(1, 60f, 2, 0, 0)]
    [InlineData(0, -1280f, 40, 0, 1)]       // a long drag still moving turns one page, not two
    public void A_drag_turns_a_page_after_a_quarter_of_the_width_and_a_flick_always(int start, float dx, int moveTicks, int holdTicks, int shown)
    {
        using var menu = new SliderWorld();
        menu.Handler.ShowMenuAdSlider();
        menu.Slider.ShowingItem = start;
        menu.Run(60);

        menu.Drag(Middle + new Vector2(dx < 0 ? 200f : -200f, -60f), dx, moveTicks, holdTicks);
        menu.Run(60);

        Assert.Equal(shown, menu.Slider.ShowingItem);
        Assert.Equal(-shown * 1280f, menu.Content.AnchoredPosition.X);
    }

    [Fact]
    public void The_arrows_and_keys_step_round_the_pages_and_Escape_closes_with_a_new_icon()
    {
        using var menu = new SliderWorld();
        menu.Handler.ShowMenuAdSlider();
        menu.Run(2);

        menu.Slider.Arrow("Left");
        Assert.Equal(2, menu.Slider.ShowingItem);
        menu.Slider.Arrow("Right");
        Assert.Equal(0, menu.Slider.ShowingItem);
        menu.Press(Key.Right);
        menu.Press(Key.Right);
        menu.Press(Key.Right);
        Assert.Equal(0, menu.Slider.ShowingItem);
        menu.Press(Key.Left);
        Assert.Equal(2, menu.Slider.ShowingItem);

        menu.Press(Key.Enter);
        Assert.Equal(Store + SliderWorld.Games[2], menu.World.Platform.Addresses.Opened[^1]);
        // The store page took the keys; closed, they come back to the slider, and Escape closes it.
        DeviceScreens.Instance!.OnStoreClose();
        menu.Run(2);
        menu.Press(Key.Escape);
        Assert.False(menu.Panel.ActiveSelf);
        Assert.True(menu.Handler.SliderMenuAdIcon!.SceneObject.ActiveSelf);
        Assert.Null(menu.World.Input.KeyHolder);
    }

    [Theory]
    // games listed, apps installed, games the icon draws from
    [InlineData(new string[0], new string[0], new string[0])]
    [InlineData(new[] { "com.korvel.rooftoprunner", "com.korvel.harbourdash" }, new[] { "com.korvel.rooftoprunner", "com.korvel.harbourdash" }, new string[0])]
    [InlineData(new[] { "com.korvel.rooftoprunner", "com.korvel.rooftoprunner", "not a package", "com.korvel.harbourdash" },
        new[] { "com.korvel.harbourdash" }, new[] { "com.korvel.rooftoprunner" })]
    public void The_icon_draws_only_from_real_package_ids_not_installed_once_each(string[] listed, string[] installed, string[] promoted)
    {
        using var menu = new SliderWorld(installed: installed, games: listed);

        Assert.Equal(promoted, menu.Handler.pkgs);
        Assert.Equal(promoted.Length > 0, menu.Handler.SliderMenuAdIcon!.SceneObject.ActiveSelf);
        if (listed.Length > 0) return;
        // An empty stored list is no list at all: the slider does not open either.
        menu.Handler.ShowMenuAdSlider();
        menu.Run(1);
        Assert.False(menu.Panel.ActiveSelf);
    }
}
