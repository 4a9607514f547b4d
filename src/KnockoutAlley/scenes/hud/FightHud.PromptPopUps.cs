using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

public static partial class FightHud
{
    public const string RateLine = "How was the fight? Tap the stars.";
    public const string ShareLine = "Enjoying Knockout Alley?\nShare it with your friends!";
    private const float RateStarSize = 96f;

    /// <summary>
    /// The rate panel over the completion page: five stars, then "RATE US" for four or five of them and
    /// "THANK YOU" for fewer. Neither button shows before a star is tapped.
    /// </summary>
    private static SceneObject BuildRatePopUp(World world, Transform root)
    {
        var page = HudWidgets.Page(world, "RatePopUp", root, 0.72f);
        var rate = page.AddComponent<RatePopUp_Korvel>();
        var board = HudWidgets.Plate(world, "RateBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(700f, 420f), HudArt.Steel, HudArt.Ink, 22f);
        var b = board.Transform;
        Title(world, b, "RateTitle", new Vector2(0f, 160f), "ENJOYING THE FIGHT?", 560f);
        HudWidgets.Label(world, "RateLine", b, HudWidgets.Centre, new Vector2(0f, 75f), new Vector2(620f, 50f), RateLine, 28f, HudArt.Cream);
        var lit = HudArt.Star("RateStarLit", (int)RateStarSize, HudArt.Gold, HudArt.GoldDark);
        var socket = HudArt.Star("RateStarSocket", (int)RateStarSize, Color.Hex("#454C6E"), Color.Hex("#1E2236"));
        for (int i = 0; i < RatePopUp_Korvel.StarCount; i++)
            rate.Stars.Add(RateStar(world, b, i, new Vector2((i - 2) * 112f, -10f), socket, lit));

        rate.RateButton = HudWidgets.ActionButton(world, "RateButton", b, HudWidgets.Centre, new Vector2(0f, -140f), PopUpButtonSize, "RATE US",
            Color.Hex("#2E8A4A"), () => rate.RateButtonClicked(page)).SceneObject;
        rate.ThankYouButton = HudWidgets.ActionButton(world, "ThankYouButton", b, HudWidgets.Centre, new Vector2(0f, -140f), PopUpButtonSize, "THANK YOU",
            HudArt.GoldDark, () => rate.ThankYouButtonClicked(page)).SceneObject;
        rate.RateButton.SetActive(false);
        rate.ThankYouButton.SetActive(false);
        // Back puts the panel away unrated; the prompt stays due as its rules say.
        BackPresses.Add(page, null);
        return page;
    }

    /// <summary>A star button named by its position; its first child is the lit picture, over a dim socket that takes the tap.</summary>
    private static SceneObject RateStar(World world, Transform board, int position, Vector2 at, Texture2D socket, Texture2D lit)
    {
        var star = UiBuilder.Panel(world, position.ToString(System.Globalization.CultureInfo.InvariantCulture), board, HudWidgets.Centre, at,
            new Vector2(RateStarSize), Color.White);
        star.Sprite = socket;
        star.SceneObject.AddComponent<Button>();
        HudWidgets.Picture(world, "RateStarLit" + position, star.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(RateStarSize), lit)
            .SceneObject.SetActive(false);
        star.SceneObject.AddComponent<OnClickRate>();
        return star.SceneObject;
    }

    /// <summary>
    /// The share pop-up after the levels the configuration names: its message, a button per app and the
    /// system's own chooser, and a way out. Any choice closes it.
    /// </summary>
    private static SceneObject BuildSharePopUp(World world, Transform root)
    {
        var page = HudWidgets.Page(world, "SharePopUp", root, 0.72f);
        var board = HudWidgets.Plate(world, "ShareBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(760f, 420f), HudArt.Steel, HudArt.Ink, 22f);
        var b = board.Transform;
        Title(world, b, "ShareTitle", new Vector2(0f, 160f), "SHARE THE FIGHT", 520f);
        var message = ServerDataHandler.Instance?.BaseData?.SharePopUp.message is { Length: > 0 } configured ? PromptMessage.ForDisplay(configured) : ShareLine;
        HudWidgets.Label(world, "ShareLine", b, HudWidgets.Centre, new Vector2(0f, 65f), new Vector2(660f, 90f), message, 28f, HudArt.Cream);
        (string Name, string Caption, Color Fill, NativeShare Target)[] targets =
        [
            ("ShareFacebookButton", "FACEBOOK", Color.Hex("#3B5998"), NativeShare.FACEBOOK),
            ("ShareTwitterButton", "TWITTER", Color.Hex("#1D9BF0"), NativeShare.TWITTER),
            ("ShareWhatsAppButton", "WHATSAPP", Color.Hex("#25A35A"), NativeShare.WHATSAPP),
            ("ShareOtherButton", "MORE", HudArt.GoldDark, NativeShare.COMMON),
        ];
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i].Target;
            HudWidgets.ActionButton(world, targets[i].Name, b, HudWidgets.Centre, new Vector2((i - 1.5f) * 172f, -45f), new Vector2(160f, 64f),
                targets[i].Caption, targets[i].Fill, () =>
                {
                    page.SetActive(false);
                    PluginManager.Instance?.NativeShare(target);
                });
        }
        var later = HudWidgets.ActionButton(world, "ShareLaterButton", b, HudWidgets.Centre, new Vector2(0f, -145f), PopUpButtonSize, "LATER",
            HudArt.Steel, () => page.SetActive(false));
        BackPresses.Add(page, later);
        return page;
    }
}
