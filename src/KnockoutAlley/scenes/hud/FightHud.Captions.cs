/*
 * Builds a bottom-centred stack of three caption lines and hands them to a SoundCaptionStrip,
 * whose array holds them from the lowest line up.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

public static partial class FightHud
{
    public const int CaptionLines = 3;
    /// <summary>Above the touch and pad hints along the bottom edge, clear of the corner legend and of the buttons at the top.</summary>
    public static readonly Vector2 CaptionsAt = new(0f, 84f);
    public static readonly Vector2 CaptionLine = new(300f, 34f);

    private static SoundCaptionStrip BuildCaptions(World world, Transform root)
    {
        var box = UiBuilder.Element(world, "SoundCaptions", root, new Vector2(0.5f, 0f), CaptionsAt,
            new Vector2(CaptionLine.X, CaptionLine.Y * CaptionLines));
        box.Pivot = new Vector2(0.5f, 0f);
        var lines = new Text[CaptionLines];
        for (int i = 0; i < CaptionLines; i++)
        {
            // Each line is placed at the middle of its slot: y is 17, 51 and 85 in a box 102 high,
            // so index 0 is the lowest line.
            var line = HudWidgets.Label(world, "Caption" + (i + 1), box.Transform, new Vector2(0.5f, 0f),
                new Vector2(0f, CaptionLine.Y * (i + 0.5f)), CaptionLine, "", 24f, Color.White, shadow: false);
            line.Backing = new Color(0f, 0f, 0f, 0.8f);
            // Lines start hidden, so their dark backing does not show while there is nothing to
            // caption.
            line.SceneObject.SetActive(false);
            lines[i] = line;
        }
        var strip = box.SceneObject.AddComponent<SoundCaptionStrip>();
        strip.lines = lines;
        return strip;
    }
}
