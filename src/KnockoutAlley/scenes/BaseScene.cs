using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// "BaseScene", build index 1: a title card over the rooftop, and over it, on a dark backdrop, the maker's
/// menu advertisement while there is one to show; then the game's first scene.
/// </summary>
public static class BaseScene
{
    public const string Name = "BaseScene";

    /// <summary>The picture's place: 600 × 372 (the advertisement's shape) at 1.6 times, under a frame a little larger.</summary>
    public static readonly Vector2 PictureSize = new(960f, 595f);

    public static void Build(World world)
    {
        var root = UiBuilder.Canvas(world, "TitleCard").Transform;
        var picture = UiBuilder.Element(world, "TitlePicture", root, HudWidgets.Centre, Vector2.Zero, Vector2.Zero);
        picture.Stretch();
        var image = picture.SceneObject.AddComponent<Image>();
        image.Sprite = LoadingPictures.All()[^1];
        image.RaycastTarget = false;
        var plate = HudWidgets.Plate(world, "TitlePlate", root, HudWidgets.Centre, new Vector2(0f, 60f), new Vector2(780f, 140f), HudArt.Gold, HudArt.Ink, 24f);
        UiBuilder.Label(world, "TitleCaption", plate.Transform, "KNOCKOUT ALLEY", 84f, HudArt.Ink);

        var handler = world.CreateObject("MenuAdHandler").AddComponent<MenuAdHandler_Korvel>();
        BuildPanel(world, root, handler);
    }

    private static void BuildPanel(World world, Transform root, MenuAdHandler_Korvel handler)
    {
        var panel = HudWidgets.Page(world, "MenuAd", root, dim: 0.82f);
        HudWidgets.Plate(world, "MenuAdFrame", panel.Transform, HudWidgets.Centre, Vector2.Zero, PictureSize + new Vector2(28f), HudArt.Ink, HudArt.Gold, 18f);
        var ad = UiBuilder.Panel(world, "MenuAdPicture", panel.Transform, HudWidgets.Centre, Vector2.Zero, PictureSize, Color.White);
        ad.PreserveAspect = true;
        ad.SceneObject.AddComponent<Button>().OnClick.AddListener(handler.OnAdClick);
        HudWidgets.ActionButton(world, "MenuAdCloseButton", panel.Transform, HudWidgets.Centre,
            new Vector2(PictureSize.X / 2f + 4f, PictureSize.Y / 2f + 4f), new Vector2(64f), "X", HudArt.Blood, handler.Close);
        handler.MenuAd = panel;
        handler.menuAd = ad;
    }
}
