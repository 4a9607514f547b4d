/*
 * Builds one widget tree in a single call and hands its parts to the AdScreens component through
 * that component's fields. The component sits on the canvas root, while everything visible hangs
 * under one child object, so switching that child off hides the advertisement and leaves the
 * component running. Texts start empty and the poster starts without a picture; AdScreens fills
 * them in for each advertisement it shows.
 */
using System.Numerics;

namespace KnockoutAlley.Platform.Ads;

/// <summary>
/// Builds the advertisement screen on a canvas of its own, kept across scenes, over the game and under the
/// device's screens (so a toast still reads over an advertisement). It starts switched off.
/// </summary>
public static class AdScreensBuilder
{
    public const string Name = "AdScreens";
    public const string CloseButton = "AdClose";
    /// <summary>
    /// Derived from the device screens' order, so moving those moves this canvas too and keeps it
    /// 100 below.
    /// </summary>
    public const int SortOrder = DeviceScreensBuilder.SortOrder - 100;

    private static readonly Vector2 Centre = HudWidgets.Centre;
    private static readonly Color Ink = Color.Hex("#15131C");

    public static AdScreens Build(World world)
    {
        var canvas = UiBuilder.Canvas(world, Name, SortOrder);
        var root = canvas.SceneObject;
        root.AddComponent<RectTransform>().Stretch();
        world.Scenes.DontDestroyOnLoad(root);
        // Goes on the root, not on the child that is switched off: disabling this component clears
        // AdScreens.Instance, and a network asked to play would then report an early close at
        // once.
        var screens = root.AddComponent<AdScreens>();

        // The backdrop takes every tap that misses the close button.
        var screen = world.CreateObject("AdScreen", root.Transform);
        screen.AddComponent<RectTransform>().Stretch();
        screen.AddComponent<Image>().Color = Ink;
        screens.screen = screen;
        var parent = screen.Transform;

        var poster = UiBuilder.Panel(world, "AdPoster", parent, Centre, Vector2.Zero, new Vector2(1280f, 720f), Color.White);
        poster.RaycastTarget = false;
        screens.poster = poster;
        // Centred because the sweep sets its position from the centre: x runs from -700 to 700 at
        // 260 units a second, starting over after about 5.4 seconds.
        screens.spark = HudWidgets.Picture(world, "AdSpark", parent, Centre, Vector2.Zero, new Vector2(220f), AdPosters.Spark());

        var plate = HudWidgets.Plate(world, "AdTitlePlate", parent, Centre, new Vector2(0f, 40f), new Vector2(860f, 220f),
            new Color(0.06f, 0.05f, 0.1f, 0.72f), new Color(1f, 1f, 1f, 0.85f), 22f);
        // The title and tagline are children of this plate, so the pulse that scales it for a
        // video scales them with it.
        screens.titlePlate = plate.Transform;
        screens.title = HudWidgets.Label(world, "AdTitle", plate.Transform, Centre, new Vector2(0f, 38f), new Vector2(820f, 100f), "", 76f, Color.White);
        screens.tagline = HudWidgets.Label(world, "AdTagline", plate.Transform, Centre, new Vector2(0f, -58f), new Vector2(820f, 60f), "", 30f, HudArt.Gold);
        screens.badge = HudWidgets.Label(world, "AdBadge", parent, HudWidgets.TopLeft, new Vector2(24f, -20f), new Vector2(560f, 40f), "", 22f,
            new Color(1f, 1f, 1f, 0.9f), TextAlignment.MiddleLeft);
        // With the pivot on the top-left corner, the offset (24, -20) places that corner, and the
        // label extends right and down from it.
        screens.badge.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 1f);

        var close = HudWidgets.ActionButton(world, CloseButton, parent, HudWidgets.TopRight, new Vector2(-20f, -20f), new Vector2(130f, 64f),
            "X", new Color(0.1f, 0.1f, 0.12f, 0.85f), screens.OnClose, Color.White);
        // Pivoting on the top-right corner keeps the whole button inside the screen: it spans 20
        // to 150 units from the right edge.
        close.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 1f);
        screens.close = close;

        var bar = UiBuilder.Panel(world, "AdProgress", parent, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1000f, 22f), new Color(1f, 1f, 1f, 0.25f));
        bar.RaycastTarget = false;
        // The fill and the countdown are children of the bar, so switching off this one object
        // hides all three for an advertisement that is not a video.
        screens.progress = bar.SceneObject;
        var fill = UiBuilder.Panel(world, "AdProgressFill", bar.Transform, Centre, Vector2.Zero, new Vector2(1000f, 22f), HudArt.Gold);
        // Lets FillAmount act as the share played: 6 seconds of a 15-second video gives 0.4.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        screens.progressFill = fill;
        screens.timeLeft = HudWidgets.Label(world, "AdTimeLeft", bar.Transform, new Vector2(1f, 0.5f), new Vector2(70f, 0f), new Vector2(100f, 40f), "", 24f, Color.White);

        screen.SetActive(false);
        return screens;
    }
}
