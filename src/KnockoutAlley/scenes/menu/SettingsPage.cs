using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// Settings: the language, sound, the accessibility switches, the credits (they fade in over the settings
/// artwork), the ways to the controls page and the more settings, and the way home.
/// </summary>
public static class SettingsPage
{
    public const string Credits =
        "KNOCKOUT ALLEY\n"
        + "A street-fighting game by Korvel\n"
        + "Built in C# on .NET with Raylib-cs\n"
        + "Every picture and every sound is made in code\n"
        + "Thanks for playing!";

    private static readonly Vector2 HalfButton = new(230f, 68f);

    public static ForMenuAnimations Build(World world, Transform canvas, MenuManager menu, Buttons buttons)
    {
        var page = MenuPageParts.SidePage(world, "SettingsPage", canvas);
        var t = page.Transform;
        var board = MenuPageParts.Board(world, t);
        // The content stands on the board, so the board's close folds it away with the board.
        var b = board.Transform;

        var art = new Vector2(0f, 136f);
        menu.settignImage = HudWidgets.Picture(world, "SettingsArt", b, HudWidgets.Centre, art, new Vector2(200f), MenuPageArt.Gear());
        // The credits lie over the artwork, invisible until the credits button fades them in.
        menu.CreditText = HudWidgets.Label(world, "CreditsText", b, HudWidgets.Centre, art, new Vector2(520f, 230f), Credits, 24f,
            Color.White with { A = 0f }, shadow: false);

        var (language, apply) = LanguagePicker.Build(world, b, -24f);
        var sound = HudWidgets.ActionButton(world, "SettingsSoundButton", b, HudWidgets.Centre, new Vector2(-125f, -118f), HalfButton,
            "SOUND", HudArt.GoldDark, buttons.OnSoundButtonClick);
        // The speaker wears the main menu sound button's picture, which the controller switches with the sound.
        var speaker = HudWidgets.Picture(world, "SettingsSoundIcon", sound.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(52f),
            menu.soundOff!);
        speaker.SceneObject.AddComponent<SpriteFollower>().source = menu.soundTarget;
        var access = menu.accessibilityPopUp = AccessibilityPopUp.Build(world, canvas);
        var accessButton = HudWidgets.ActionButton(world, AccessibilityPopUp.OpenButtonName, b, HudWidgets.Centre, new Vector2(125f, -118f), HalfButton,
            "ACCESSIBILITY", HudArt.Steel, () => access.SetActive(true));
        var credits = HudWidgets.ActionButton(world, "CreditsButton", b, HudWidgets.Centre, new Vector2(-125f, -204f), HalfButton,
            "CREDITS", MenuPageParts.Green, buttons.OnCreditsClick);
        var controls = menu.controlsPopUp = ControlsPopUp.Build(world, canvas);
        var controlsButton = HudWidgets.ActionButton(world, ControlsPopUp.OpenButtonName, b, HudWidgets.Centre, new Vector2(125f, -204f), HalfButton,
            "CONTROLS", HudArt.Steel, () => controls.SetActive(true));

        var downBar = MenuPageParts.DownBar(world, t);
        var home = MenuPageParts.Icon(world, "SettingsHomeButton", downBar.Transform, new Vector2(-250f, 0f), MenuPageArt.Home(), buttons.OnSettingsHomeClick);
        var more = menu.moreSettingsPopUp = MoreSettingsPopUp.Build(world, canvas);
        var moreButton = MenuPageParts.TextButton(world, MoreSettingsPopUp.OpenButtonName, downBar.Transform, new Vector2(90f, 0f), new Vector2(340f, 60f),
            "MORE SETTINGS", HudArt.Steel, () => more.SetActive(true));

        // The title comes last so it slides in over the page's content, not under it.
        var (titleBG, title, _) = MenuPageParts.Title(world, t, "SETTINGS", HudArt.Steel);

        var animation = page.AddComponent<ForMenuAnimations>();
        animation._page = Pages.Settings;
        animation.bgBoard = board;
        animation.titleBG = titleBG;
        animation.title = title;
        animation.downBar = downBar;
        animation.buttons = [language, apply, sound.SceneObject, accessButton.SceneObject, credits.SceneObject, controlsButton.SceneObject, home.SceneObject, moreButton.SceneObject];
        return animation;
    }
}
