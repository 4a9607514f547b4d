/*
 * Builds the loading canvas in one pass and hands its changing parts to a LevelProgress component
 * on the same object. That component receives the pictures, the hint panels, the caption and the
 * bar's fill. Elements are added from back to front: picture, dark band, then texts and bar, so
 * the order of the calls matters.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>The loading scene: a picture, a hint and a progress bar while the next scene loads.</summary>
public static class LoadingScene
{
    public const string Name = LevelProgress.SceneName;
    public const string CanvasName = "LoadingCanvas";
    public const float BarWidth = 860f;
    public const float BarHeight = 30f;

    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(World world)
    {
        var root = UiBuilder.Canvas(world, CanvasName).Transform;
        var progress = root.SceneObject.AddComponent<LevelProgress>();

        progress._images = LoadingPictures.All();
        var background = UiBuilder.Element(world, "LoadingBG", root, HudWidgets.Centre, Vector2.Zero, Vector2.Zero);
        background.Stretch();
        progress.loadingBG = background.SceneObject.AddComponent<Image>();
        // Shows the first picture from the start, so LoadingPictures.All must return at least one
        // or this index fails.
        progress.loadingBG.Sprite = progress._images[0];
        progress.loadingBG.RaycastTarget = false;

        // A dark band under the hint and the bar keeps them readable over every picture.
        var band = UiBuilder.Panel(world, "LoadingBand", root, Bottom, Vector2.Zero, new Vector2(1280f, 250f), new Color(0.03f, 0.02f, 0.08f, 0.72f));
        band.RaycastTarget = false;
        HudWidgets.Label(world, "LoadingTitle", root, new Vector2(0f, 1f), new Vector2(36f, -28f), new Vector2(600f, 60f),
            "KNOCKOUT ALLEY", 44f, HudArt.Gold, TextAlignment.MiddleLeft);

        progress.textDisplay = HintPanels(world, root);
        progress.loadingText = HudWidgets.Label(world, "LoadingText", root, Bottom, new Vector2(0f, 76f), new Vector2(BarWidth, 40f),
            LevelProgress.Caption(0f), 30f, HudArt.Cream, shadow: false);
        progress.ProgressBar = Bar(world, root);
    }

    /// <summary>One panel a hint, all switched off; the loading scene switches one on.</summary>
    private static SceneObject?[] HintPanels(World world, Transform root)
    {
        var hints = LoadingHints.All;
        var panels = new SceneObject?[hints.Length];
        // Plates are 900 wide; taking 56 off for the labels leaves a margin of 28 on both sides.
        var size = new Vector2(BarWidth + 40f, 112f);
        for (int i = 0; i < hints.Length; i++)
        {
            // All plates share one spot, so two switched on together would cover each other. From
            // the bottom, the bar's back ends at 34 + 40 = 74, the caption spans 76 to 116 and a
            // plate 120 to 232, all within the 250 high band.
            var plate = HudWidgets.Plate(world, "Hint" + (i + 1), root, Bottom, new Vector2(0f, 120f), size, HudArt.Steel, HudArt.Ink);
            HudWidgets.Label(world, "HintHeading", plate.Transform, HudWidgets.TopLeft, new Vector2(28f, -10f), new Vector2(size.X - 56f, 34f),
                hints[i].Heading, 26f, HudArt.Gold, TextAlignment.MiddleLeft);
            HudWidgets.Label(world, "HintText", plate.Transform, new Vector2(0f, 0f), new Vector2(28f, 14f), new Vector2(size.X - 56f, 56f),
                hints[i].Text, 27f, HudArt.Cream, TextAlignment.MiddleLeft);
            plate.SceneObject.SetActive(false);
            // Keeps the order of LoadingHints.All, so panel i shows hint i.
            panels[i] = plate.SceneObject;
        }
        return panels;
    }

    private static Image Bar(World world, Transform root)
    {
        var size = new Vector2(BarWidth, BarHeight);
        // The back is 10 larger in both directions, 870 by 40, which leaves a border of 5 around
        // the centred fill.
        var back = HudWidgets.Plate(world, "ProgressBarBack", root, Bottom, new Vector2(0f, 34f), size + new Vector2(10f), HudArt.Steel, HudArt.Ink, 8f);
        var fill = HudWidgets.Plate(world, "ProgressBar", back.Transform, HudWidgets.Centre, Vector2.Zero, size, HudArt.Gold, HudArt.GoldDark, 6f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // Starts empty, in step with the caption built for 0. The fill is returned, not its back,
        // because its FillAmount is what shows the progress.
        fill.FillAmount = 0f;
        return fill;
    }
}
