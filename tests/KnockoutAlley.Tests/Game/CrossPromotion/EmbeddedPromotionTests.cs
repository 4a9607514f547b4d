/*
 * Runs the promotions from start-up to the menu against an embedded backend, with downloaded data
 * kept in a temporary folder. The first test drives one game through a chain of states:
 * advertisement up, promoted games recorded, advertisement left, icon shown, slider open. Each
 * wait must finish before the next checks, because the pictures and scenes arrive over several
 * ticks. The second test makes a headless run against such a backend and judges it by its dump and
 * the file it leaves.
 */
using System.Numerics;
using KnockoutAlley.Tests.Game.Services;

namespace KnockoutAlley.Tests.Game.CrossPromotion;

/// <summary>The promotions end to end: the game's first start against the real backend, embedded as the window runs it.</summary>
[Collection(GameCollection.Name)]
public sealed class EmbeddedPromotionTests : IDisposable
{
    /// <summary>
    /// The order counts: the recorded lists must match it exactly, and the icon's index is looked
    /// up in it.
    /// </summary>
    private static readonly string[] Promoted = ["com.korvel.rooftoprunner", "com.korvel.harbourdash", "com.korvel.gymtycoon"];
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Presses and releases at the button's centre through the input queue. The condition never
    /// holds, so TickUntil goes on to its limit and the game has ticks in which to handle both
    /// events.
    /// </summary>
    private static void Tap(StartupWorld game, string button)
    {
        Assert.True(game.World.Ui.TryGetButtonCentre(button, out var at), $"{button} is not on the screen");
        game.World.Input.Enqueue(new PointerEvent(0, PointerAction.Down, at));
        game.World.Input.Enqueue(new PointerEvent(0, PointerAction.Up, at));
        game.TickUntil(() => false, limit: 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_start_shows_the_advertisement_then_the_menu_shows_a_promoted_games_icon_whose_slider_opens(bool throughTheStore)
    {
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        // Declared after the backend, so it is disposed first and never outlives the server it
        // talks to.
        using var game = new StartupWorld(_folder.File("data"), backend.Address, web: BackendWebClient.For(backend), closeMenuAd: false);

        game.TickUntil(() => MenuAdHandler_Korvel.Instance?.MenuAd is { ActiveInHierarchy: true });
        var view = MenuAdHandler_Korvel.Instance!;
        Assert.Equal(["Startup", BaseScene.Name], game.Loaded);
        Assert.Equal((1200, 744), (view.menuAd!.Sprite!.Width, view.menuAd.Sprite.Height));
        Assert.True(MenuAdHandler_Korvel.isAdLoaded);

        // The promoted games come meanwhile, and are recorded.
        game.TickUntil(() => GameDataHandler.Instance!.GameData!.miniMoregames != null);
        Assert.Equal(Promoted, GameDataHandler.Instance!.GameData!.miniMoregames);
        for (int i = 0; i < Promoted.Length; i++)
        {
            // A picture that fails to load gives null, which is not 1000, so the check fails
            // without a null reference.
            Assert.Equal(1000, PictureFiles.Load(PromoFiles.GameImage(i), "image", game.World.Log)?.Width);
            Assert.Equal(256, PictureFiles.Load(PromoFiles.GameIcon(i), "icon", game.World.Log)?.Width);
        }

        if (throughTheStore)
        {
            Tap(game, "MenuAdPicture");
            Assert.True(DeviceScreens.Instance!.StorePageShown);
            Assert.Equal(StoreLinks.AppPrefix + "com.korvel.harbourdash", game.World.Platform.Addresses.Opened[^1]);
            // The store page has to be closed here before the wait below, which both ways out of
            // the advertisement share.
            DeviceScreens.Instance.OnStoreClose();
        }
        else Tap(game, "MenuAdCloseButton");
        game.TickUntil(() => SliderMenuAdHandler.Instance is { SliderMenuAdIcon.SceneObject.ActiveSelf: true });

        Assert.Equal(["Startup", BaseScene.Name, MenuScene.Name], game.Loaded);
        var icon = SliderMenuAdHandler.Instance!;
        Assert.Equal(Promoted, icon.pkgs);
        Assert.Equal(256, icon.SliderMenuAdIcon!.Sprite!.Width);

        icon.OnIconClick();
        game.TickUntil(() => false, limit: 40);
        var slider = icon.SliderMenuAd!.GetComponent<SliderView_Korvel>()!;
        Assert.True(slider.SceneObject.ActiveInHierarchy);
        Assert.Equal(3, slider.childCount);
        // Holds whichever game the icon was showing when clicked: index 2, for instance, demands
        // the third package.
        Assert.Equal(Promoted[icon.iconIndex], slider.ShownPackage);
        // An item without a sprite counts as size zero and so fails the comparison.
        Assert.All(slider.items, item => Assert.Equal(new Vector2(1000, 620),
            item.FindDeep(SliderView_Korvel.PictureName)!.SceneObject.GetComponent<Image>()!.Sprite is { } p ? new Vector2(p.Width, p.Height) : Vector2.Zero));
    }

    [Fact]
    public async Task A_run_against_a_backend_on_this_machine_counts_the_device_online_even_with_no_network_of_its_own()
    {
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        // The run starts only once the backend listens; a false result or 30 seconds without an
        // answer fails the test here.
        Assert.True(await backend.Listening.WaitAsync(TimeSpan.FromSeconds(30)));
        var data = _folder.File("run");

        var dump = HeadlessRun.Dump(_folder, "--services", backend.Address.ToString(), "--data-dir", data, "--seconds", "3");

        Assert.Equal(BaseScene.Name, dump.GetProperty("scene").GetString());
        Assert.True(File.Exists(Path.Combine(data, GameConstants_Korvel.KorvelAd + ".jpg")));
        Assert.True(HeadlessRun.Component(dump, nameof(KorvelAdHandler_Korvel)).GetProperty("isIntialized").GetBoolean());
    }
}
