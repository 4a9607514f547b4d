/*
 * Builds the welcome pop-up on a stretched keeper object that carries the WelcomeBonus component.
 * The panel is a child of the keeper and is handed over as WelcomeObj, so it can be hidden while
 * the component stays active. The claim button calls that component's Claim.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>The welcome pop-up: the gift of coins to a new fighter and its claim button, over every other page.</summary>
public static class WelcomeBonusPage
{
    public static WelcomeBonus Build(World world, Transform canvas)
    {
        var keeper = world.CreateObject("WelcomeBonus", canvas);
        keeper.AddComponent<RectTransform>().Stretch();
        var welcome = keeper.AddComponent<WelcomeBonus>();

        var (popUp, b) = MenuPageParts.PopUp(world, "WelcomeBonusPopUp", keeper.Transform, new Vector2(620f, 440f), "WELCOME, FIGHTER!", 0.75f);
        welcome.WelcomeObj = popUp;
        HudWidgets.Label(world, "WelcomeBonusLine", b, HudWidgets.Centre, new Vector2(0f, 95f), new Vector2(560f, 44f),
            "A purse to start your career on the streets.", 26f, HudArt.Cream);
        HudWidgets.Picture(world, "WelcomeBonusCoin", b, HudWidgets.Centre, new Vector2(-90f, 0f), new Vector2(110f), MenuPageArt.Coin());
        // The number is read from WelcomeBonus.Coins, so the label follows a change there. The
        // invariant culture keeps its format the same under every system language.
        HudWidgets.Label(world, "WelcomeBonusAmount", b, HudWidgets.Centre, new Vector2(60f, 0f), new Vector2(200f, 90f),
            WelcomeBonus.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), 72f, HudArt.Gold);
        HudWidgets.ActionButton(world, "WelcomeBonusClaimButton", b, HudWidgets.Centre, new Vector2(0f, -140f), new Vector2(260f, 76f),
            "CLAIM", MenuPageParts.Green, welcome.Claim);
        return welcome;
    }
}
