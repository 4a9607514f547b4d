/*
 * Builds the two pop-ups that follow a level's end: the paid skip and the congratulation after the
 * last level. Each method makes a page, puts a titled board on it, wires two buttons and returns
 * the page object for the caller to show. The skip choices go to a SkipLevel component on the page
 * itself, while the congratulation uses the shared Buttons handler and a local close. Both pages
 * register their declining button with BackPresses.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

public static partial class FightHud
{
    /// <summary>
    /// Shared with the coin offer and the collect pop-up, so a change here resizes their buttons
    /// too. At a width of 240, centres at -140 and 140 leave a gap of 40; the coin offer's 130
    /// leaves 20.
    /// </summary>
    private static readonly Vector2 PopUpButtonSize = new(240f, 70f);

    /// <summary>The skip-level offer: the price, pay or decline. Paying leaves for the menu; declining shows the fail page again.</summary>
    private static SceneObject BuildSkipLevelPopUp(World world, Transform root)
    {
        var page = HudWidgets.Page(world, "SkipLevelPopUp", root, 0.7f);
        var skip = page.AddComponent<SkipLevel>();
        var board = HudWidgets.Plate(world, "SkipLevelBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(640f, 360f), HudArt.Steel, HudArt.Ink, 22f);
        var b = board.Transform;
        Title(world, b, "SkipTitle", new Vector2(0f, 140f), "SKIP THIS LEVEL?", 500f);
        // The price comes from SkipLevel.Price both here and on the pay button, so the two texts
        // cannot disagree.
        HudWidgets.Label(world, "SkipOffer", b, HudWidgets.Centre, new Vector2(0f, 25f), new Vector2(560f, 110f),
            $"Stuck on this one? Pay {SkipLevel.Price} coins\nand the next level opens for you.", 28f, HudArt.Cream);
        HudWidgets.ActionButton(world, "SkipYesButton", b, HudWidgets.Centre, new Vector2(-140f, -105f), PopUpButtonSize, $"PAY {SkipLevel.Price}",
            Color.Hex("#2E8A4A"), skip.SkipLevel_Yes);
        var no = HudWidgets.ActionButton(world, "SkipNoButton", b, HudWidgets.Centre, new Vector2(140f, -105f), PopUpButtonSize, "NO THANKS",
            HudArt.Steel, skip.SkipLevel_No);
        // Back is tied to the refusal, so leaving the page that way does not spend coins.
        BackPresses.Add(page, no);
        return page;
    }

    /// <summary>After the last level: a congratulation, the way to the menu, or back to the completion page.</summary>
    private static SceneObject BuildGameOverPopUp(World world, Transform root, Buttons buttons)
    {
        var page = HudWidgets.Page(world, "GameOverPopUp", root, 0.7f);
        var board = HudWidgets.Plate(world, "GameOverBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(720f, 400f), HudArt.Steel, HudArt.Ink, 22f);
        var b = board.Transform;
        Title(world, b, "GameOverTitle", new Vector2(0f, 160f), "CHAMPION OF THE CITY!", 600f);
        var star = HudArt.Star("GameOverStar", 96, HudArt.Gold, HudArt.GoldDark);
        HudWidgets.Picture(world, "GameOverStar", b, HudWidgets.Centre, new Vector2(0f, 70f), new Vector2(96f), star);
        HudWidgets.Label(world, "GameOverLine", b, HudWidgets.Centre, new Vector2(0f, -30f), new Vector2(640f, 90f),
            "You knocked out every fighter in town.\nAll twenty levels are yours.", 28f, HudArt.Cream);
        HudWidgets.ActionButton(world, "GameOverMenuButton", b, HudWidgets.Centre, new Vector2(-140f, -135f), PopUpButtonSize, "MENU",
            Color.Hex("#2E8A4A"), buttons.OnMenuClick);
        // Only this pop-up is hidden; no other page is touched, so whatever lies beneath it shows
        // again.
        var close = HudWidgets.ActionButton(world, "GameOverCloseButton", b, HudWidgets.Centre, new Vector2(140f, -135f), PopUpButtonSize, "CLOSE",
            HudArt.Steel, () => page.SetActive(false));
        BackPresses.Add(page, close);
        return page;
    }
}
