using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>The main menu: the game's title, play, two players, upgrades, store, settings, sound and the coin balance.</summary>
public static class MainMenuPage
{
    public const string GameTitle = "KNOCKOUT ALLEY";

    public static ForMenuAnimations Build(World world, Transform canvas, MenuManager menu, Buttons buttons)
    {
        var page = MenuPageParts.SidePage(world, "MainMenuPage", canvas);
        var t = page.Transform;
        var board = MenuPageParts.Board(world, t, height: 560f, y: -40f, closes: false);

        var play = MenuPageParts.TextButton(world, "PlayButton", t, new Vector2(0f, 150f), new Vector2(380f, 96f), "PLAY", HudArt.Blood, buttons.OnPlayClick);
        var twoPlayers = MenuPageParts.TextButton(world, "TwoPlayerButton", t, new Vector2(0f, 44f), MenuPageParts.WideButton, "TWO PLAYERS",
            HudArt.GoldDark, buttons.OnMultiPLayerClick);
        var upgrades = MenuPageParts.TextButton(world, "UpgradesButton", t, new Vector2(0f, -38f), MenuPageParts.WideButton, "UPGRADES",
            MenuPageParts.Green, () => OpenUpgrades(menu, buttons));
        var store = MenuPageParts.TextButton(world, "StoreButton", t, new Vector2(0f, -120f), MenuPageParts.WideButton, "STORE",
            MenuPageParts.Green, buttons.StoreClcik);
        var settings = MenuPageParts.TextButton(world, "SettingsButton", t, new Vector2(0f, -202f), MenuPageParts.WideButton, "SETTINGS",
            HudArt.Steel, buttons.OnSettingsClick);

        menu.soundOff = HudArt.SpeakerIcon("SoundPlaying", 64, muted: false);
        menu.soundOn = HudArt.SpeakerIcon("SoundMuted", 64, muted: true);
        var sound = HudWidgets.IconButton(world, "SoundButton", t, HudWidgets.Centre, new Vector2(-200f, -282f), 64f, menu.soundOff,
            buttons.OnSoundButtonClick, out var soundPicture);
        menu.soundTarget = soundPicture;
        menu.totalscore_menu = MenuPageParts.CoinBadge(world, "MenuCoins", t, new Vector2(110f, -282f), 240f);
        MainMenuMotion.Add([play, twoPlayers, upgrades, store, settings], menu.totalscore_menu.Transform.Parent!.SceneObject);

        // Last, so it lies over the page as it comes in three times its size. Only the plate's colour fades
        // in, so the caption follows the plate's alpha.
        var (titleBG, title, caption) = MenuPageParts.Title(world, t, GameTitle, HudArt.Blood, y: 282f, width: 520f, height: 96f, fontSize: 58f);
        caption.SceneObject.AddComponent<AlphaFollower>().source = title;

        var animation = page.AddComponent<ForMenuAnimations>();
        animation._page = Pages.Menu;
        animation.bgBoard = board;
        animation.titleBG = titleBG;
        animation.title = title;
        animation.buttons = [play.SceneObject, twoPlayers.SceneObject, upgrades.SceneObject, store.SceneObject, settings.SceneObject, sound.SceneObject];
        return animation;
    }

    /// <summary>
    /// The upgrades page takes over from the level selection it is usually opened from; opened from here,
    /// the main menu leaves too, so the two pages never stand on each other.
    /// </summary>
    private static void OpenUpgrades(MenuManager menu, Buttons buttons)
    {
        bool wasOpen = menu.upgradePage != null && menu.upgradePage.SceneObject.ActiveSelf;
        buttons.OnUpgradePage();
        bool opened = !wasOpen && menu.upgradePage != null && menu.upgradePage.SceneObject.ActiveSelf;
        if (opened && menu.menuPage is { } main && main.SceneObject.ActiveSelf) main.PlayAnimations(true);
    }
}
