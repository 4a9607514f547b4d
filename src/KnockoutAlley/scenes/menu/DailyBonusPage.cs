using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The daily bonus: a page of six day buttons, each with its coins, today's marked with a CLAIM strip and a
/// gold highlight, a close control, and the gift entry on the menu that opens the page while today's
/// bonus waits. The handler and the streak keeper sit on an object that is always on, beside the page.
/// </summary>
public static class DailyBonusPage
{
    private const float TileWidth = 150f, TileHeight = 240f, TileStep = 166f;

    public static DailyBonusUIHandler Build(World world, Transform canvas, Transform entryParent)
    {
        var keeper = world.CreateObject("DailyBonus", canvas);
        keeper.AddComponent<RectTransform>().Stretch();
        keeper.AddComponent<DailyBonusScript>();
        var handler = keeper.AddComponent<DailyBonusUIHandler>();

        var (page, b) = MenuPageParts.PopUp(world, "DailyBonusPage", keeper.Transform, new Vector2(1060f, 500f), "DAILY BONUS", 0.72f);
        handler.DailyBonusObj = page;
        HudWidgets.Label(world, "DailyBonusLine", b, HudWidgets.Centre, new Vector2(0f, 130f), new Vector2(900f, 44f),
            "Fight every day: the longer the streak, the bigger the bonus.", 28f, HudArt.Cream);

        for (int day = 1; day <= DailyBonusUIHandler.Days; day++)
        {
            var at = new Vector2((day - 3.5f) * TileStep, -50f);
            var (highlight, marker) = DayButton(world, b, handler, day, at);
            handler._HighLight[day] = highlight;
            handler._ButtonImg[day - 1] = marker;
        }

        HudWidgets.ActionButton(world, "DailyBonusCloseButton", b, HudWidgets.TopRight, new Vector2(-14f, -14f), new Vector2(64f),
            "X", HudArt.Blood, handler.ClosePage);

        var entry = HudWidgets.IconButton(world, "DailyBonusMenuButton", entryParent, HudWidgets.TopLeft, new Vector2(-150f, -24f), 110f,
            BonusPageArt.Gift(96), handler.OpenFromMenu, out _);
        HudWidgets.Label(world, "DailyBonusMenuCaption", entry.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -34f), new Vector2(250f, 30f),
            "DAILY BONUS", 20f, HudArt.Gold);
        handler._dailyBonus = entry.SceneObject.GetComponent<Image>();
        return handler;
    }

    /// <summary>One day's button, with its highlight behind it (switched off) and today's marker on it (switched off).</summary>
    private static (Image Highlight, Image Marker) DayButton(World world, Transform board, DailyBonusUIHandler handler, int day, Vector2 at)
    {
        var highlight = HudWidgets.Plate(world, $"DailyBonusDay{day}Highlight", board, HudWidgets.Centre, at,
            new Vector2(TileWidth + 20f, TileHeight + 20f), HudArt.Gold, HudArt.GoldDark, 18f);
        highlight.SceneObject.AddComponent<MarkerPulse>();
        highlight.SceneObject.SetActive(false);

        var tile = HudWidgets.Plate(world, $"DailyBonusDay{day}Button", board, HudWidgets.Centre, at, new Vector2(TileWidth, TileHeight),
            BonusPageArt.Tile, HudArt.Ink, 14f, catchesTaps: true);
        tile.SceneObject.AddComponent<Button>().OnClick.AddListener(() => handler.Claim(day));
        var t = tile.Transform;
        HudWidgets.Label(world, $"DailyBonusDay{day}Caption", t, HudWidgets.TopCentre, new Vector2(0f, -10f), new Vector2(TileWidth, 40f),
            $"DAY {day}", 30f, HudArt.Cream);
        HudWidgets.Picture(world, $"DailyBonusDay{day}Coin", t, HudWidgets.Centre, new Vector2(0f, 26f), new Vector2(72f), MenuPageArt.Coin());
        HudWidgets.Label(world, $"DailyBonusDay{day}Amount", t, HudWidgets.Centre, new Vector2(0f, -32f), new Vector2(TileWidth, 40f),
            DailyBonusUIHandler.DayBonus[day - 1].ToString(System.Globalization.CultureInfo.InvariantCulture), 32f, HudArt.Gold);

        var marker = HudWidgets.Plate(world, $"DailyBonusDay{day}Marker", t, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(TileWidth - 20f, 42f),
            MenuPageParts.Green, HudArt.Ink, 10f);
        UiBuilder.Label(world, $"DailyBonusDay{day}MarkerCaption", marker.Transform, "CLAIM", 26f, HudArt.Cream);
        marker.SceneObject.SetActive(false);
        return (highlight, marker);
    }
}
