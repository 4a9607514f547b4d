using System.Numerics;
using KnockoutAlley.Fight.Effects;

namespace KnockoutAlley.Scenes.Hud;

public static partial class FightHud
{
    public const float EdgeDepth = 56f;

    /// <summary>The red screen edge of a blow taken and the big callout of a block or a knock-out, over the play area.</summary>
    private static BlowFeedback BuildBlowFeedback(World world, Transform root, UiManager hud)
    {
        var layer = world.CreateObject("BlowFeedback", root);
        layer.AddComponent<RectTransform>().Stretch();
        // Three bands a side, each deeper and fainter than the last, so the red fades in from the edge.
        var edges = new List<Image>();
        var strengths = new List<float>();
        for (int band = 1; band <= 3; band++)
        {
            float depth = EdgeDepth * band / 3f;
            var red = new Color(0.85f, 0.05f, 0.03f, 0f);
            edges.Add(Edge(world, layer.Transform, "EdgeTop" + band, new Vector2(0f, 1f), new Vector2(1f, 1f), depth, red));
            edges.Add(Edge(world, layer.Transform, "EdgeBottom" + band, new Vector2(0f, 0f), new Vector2(1f, 0f), depth, red));
            edges.Add(Edge(world, layer.Transform, "EdgeLeft" + band, new Vector2(0f, 0f), new Vector2(0f, 1f), depth, red));
            edges.Add(Edge(world, layer.Transform, "EdgeRight" + band, new Vector2(1f, 0f), new Vector2(1f, 1f), depth, red));
            for (int i = 0; i < 4; i++) strengths.Add(0.28f);
        }
        var shadow = HudWidgets.Label(world, "CalloutShadow", layer.Transform, HudWidgets.Centre, new Vector2(5f, 145f), new Vector2(700f, 130f),
            "", 96f, HudArt.Ink, shadow: false);
        var callout = HudWidgets.Label(world, "Callout", layer.Transform, HudWidgets.Centre, new Vector2(0f, 150f), new Vector2(700f, 130f),
            "", 96f, HudArt.Gold, shadow: false);
        var feedback = layer.AddComponent<BlowFeedback>();
        feedback.edges = [.. edges];
        feedback.edgeStrengths = [.. strengths];
        feedback.healthBar = hud.playerHealth;
        feedback.callout = callout;
        feedback.calloutShadow = shadow;
        feedback.blockEffect = ImpactEffects.BlockBurst();
        return feedback;
    }

    /// <summary>A band along one side of the screen, as deep as asked, that takes no taps.</summary>
    private static Image Edge(World world, Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, float depth, Color colour)
    {
        var obj = world.CreateObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(anchorMin.X == anchorMax.X ? anchorMin.X : 0.5f, anchorMin.Y == anchorMax.Y ? anchorMin.Y : 0.5f);
        rect.SizeDelta = anchorMin.X == anchorMax.X ? new Vector2(depth, 0f) : new Vector2(0f, depth);
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }
}
