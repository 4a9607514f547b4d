/*
 * Builds the icon and the slider for promoted games and connects both to one SliderMenuAdHandler.
 * The handler is created first because the icon's click and the slider's close button call its
 * methods. Build then gives it the icon and the slider panel to work with. Pages are not built
 * here: the slider receives BuildItem as a template, and each page's download button calls the
 * component on that same page.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The menu's cross-promotion: the icon beside the main menu (under the daily bonus's) and the
/// full-screen slider it opens, one page per promoted game with its picture and a download button.
/// Both start switched off; the handler shows the icon once a complete list is on the device.
/// </summary>
public static class CrossPromotionPanel
{
    public const float IconSize = 110f;
    public static readonly Vector2 PageSize = new(1280f, 720f);
    public static readonly Vector2 PictureSize = new(760f, 471f);

    public static SliderMenuAdHandler Build(World world, Transform canvas, Transform mainPage)
    {
        var handler = world.CreateObject("CrossPromotion", canvas).AddComponent<SliderMenuAdHandler>();
        // The icon hangs under the main page while the slider hangs under the canvas, so the
        // slider does not depend on the main page staying active.
        var icon = UiBuilder.Panel(world, "SliderMenuAdIcon", mainPage, HudWidgets.TopLeft, new Vector2(-150f, -250f), new Vector2(IconSize), Color.White);
        icon.SceneObject.AddComponent<Button>().OnClick.AddListener(handler.OnIconClick);
        HudWidgets.Label(world, "SliderMenuAdCaption", icon.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -20f), new Vector2(170f, 30f),
            "MORE GAMES", 22f, HudArt.Gold);
        icon.SceneObject.SetActive(false);
        handler.SliderMenuAdIcon = icon;
        handler.SliderMenuAd = BuildSlider(world, canvas, handler);
        return handler;
    }

    private static SceneObject BuildSlider(World world, Transform canvas, SliderMenuAdHandler handler)
    {
        var panel = HudWidgets.Page(world, "SliderMenuAd", canvas, dim: 0.86f);
        var slider = panel.AddComponent<SliderView_Korvel>();
        var view = UiBuilder.Element(world, "SliderScrollView", panel.Transform, HudWidgets.Centre, Vector2.Zero, PageSize);
        // The content starts with no width, pinned to the middle of the view's left edge; only its
        // height is fixed here, to that of a page.
        var content = UiBuilder.Element(world, "SliderContent", view.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, PageSize.Y));
        slider.ScrollView = view;
        slider.Content = content;
        slider.ItemPrefab = new Template("SliderItem", BuildItem);

        var title = HudWidgets.Plate(world, "SliderTitle", panel.Transform, HudWidgets.TopCentre, new Vector2(0f, -22f), new Vector2(420f, 64f), HudArt.Gold, HudArt.Ink, 16f);
        UiBuilder.Label(world, "SliderTitleCaption", title.Transform, "MORE GAMES", 36f, HudArt.Ink);
        // The arrows mirror each other, 90 units outside the picture's edges: 760 / 2 + 90 = 470
        // either side, at the picture's height of 10.
        var left = MenuPageParts.Arrow(world, "SliderLeftArrow", panel.Transform, new Vector2(-PictureSize.X / 2f - 90f, 10f), pointsLeft: true, () => slider.Arrow("Left"));
        var right = MenuPageParts.Arrow(world, "SliderRightArrow", panel.Transform, new Vector2(PictureSize.X / 2f + 90f, 10f), pointsLeft: false, () => slider.Arrow("Right"));
        var close = HudWidgets.ActionButton(world, "SliderCloseButton", panel.Transform, HudWidgets.TopRight, new Vector2(-24f, -22f), new Vector2(64f),
            "X", HudArt.Blood, handler.OnSliderAdClose);
        slider.KeyRing = [close, left, right];
        return panel;
    }

    /// <summary>One page: the game's picture in a frame and its download button; the slider puts the picture in.</summary>
    private static void BuildItem(SceneObject item)
    {
        var world = item.World;
        var rect = item.AddComponent<RectTransform>();
        // Equal anchors pin the page to a single point, so SizeDelta is its real size and not a
        // margin added to the parent's.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.SizeDelta = PageSize;
        var page = item.AddComponent<SliderView_Item_korvel>();
        // The frame is 24 larger than the picture both ways, which leaves a 12-unit border all
        // round.
        HudWidgets.Plate(world, "SliderItemFrame", item.Transform, HudWidgets.Centre, new Vector2(0f, 10f), PictureSize + new Vector2(24f), HudArt.Ink, HudArt.Gold, 16f);
        // The name comes from the slider's own constant, so both sides keep using the same one if
        // it changes.
        var picture = UiBuilder.Panel(world, SliderView_Korvel.PictureName, item.Transform, HudWidgets.Centre, new Vector2(0f, 10f), PictureSize, Color.White);
        // A picture of other proportions than 760 by 471 is fitted inside that area and not
        // stretched.
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        HudWidgets.ActionButton(world, "SliderDownloadButton", item.Transform, HudWidgets.Centre, new Vector2(0f, -290f), new Vector2(340f, 76f),
            "DOWNLOAD", MenuPageParts.Green, page.DownloadNow);
    }
}
