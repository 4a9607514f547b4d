using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// Builds the training fight's object, switched off: its own canvas with the instruction board, the
/// instruction text over it and the direction arrow below, all hidden until a step shows them.
/// </summary>
public static class TutorialBoard
{
    /// <summary>Over the 3D view but under the HUD, so the pause, quit and result pages cover the board.</summary>
    public const int SortOrder = FightHud.SortOrder - 1;
    public static readonly Vector2 BoardSize = new(660, 104);
    public static readonly Vector2 BoardPosition = new(0, -112);
    public static readonly Vector2 ArrowSize = new(132, 132);
    public static readonly Vector2 ArrowPosition = new(0, -222);
    public const float FontSize = 40f;

    private static readonly Color BoardFill = new(0.06f, 0.07f, 0.16f, 0.86f);
    private static readonly Color BoardRim = Color.Hex("#FFD23C");
    private static readonly Color TextColor = Color.Hex("#FFF6D8");

    public static TutorialManager Create(World world)
    {
        var obj = world.CreateObject("Tutorial");
        obj.SetActive(false);
        var tutorial = obj.AddComponent<TutorialManager>();

        var canvas = world.CreateObject("TutorialCanvas", obj.Transform).AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var top = new Vector2(0.5f, 1f);

        var board = UiBuilder.Panel(world, "TextBoard", canvas.Transform, top, BoardPosition, BoardSize, Color.White);
        board.Sprite = PaintBoard((int)BoardSize.X, (int)BoardSize.Y);
        board.RaycastTarget = false;
        board.SceneObject.SetActive(false);

        // Beside the board rather than on it, so the closing words do not hang on the board's own switch.
        var textArea = UiBuilder.Element(world, "TutoText", canvas.Transform, top, BoardPosition, BoardSize - new Vector2(32, 8));
        var text = textArea.SceneObject.AddComponent<Text>();
        text.FontSize = FontSize;
        text.Color = TextColor;
        text.Alignment = TextAlignment.MiddleCenter;
        text.RaycastTarget = false;

        var arrowRect = UiBuilder.Element(world, "Arrow", canvas.Transform, top, ArrowPosition, ArrowSize);
        var arrow = arrowRect.SceneObject.AddComponent<Image>();
        arrow.RaycastTarget = false;
        arrowRect.SceneObject.AddComponent<ArrowImage>();
        arrowRect.SceneObject.SetActive(false);

        tutorial._textBoard = board;
        tutorial.textTuto = text;
        tutorial._arrow = arrow;
        return tutorial;
    }

    /// <summary>A dark, slightly see-through board with a rounded bright rim, painted at its size on screen.</summary>
    public static Texture2D PaintBoard(int width, int height)
    {
        var texture = new Texture2D("TutorialBoard", width, height);
        const float corner = 18f, rim = 4f;
        texture.Paint((u, v) =>
        {
            float x = MathF.Min(u, 1f - u) * width;
            float y = MathF.Min(v, 1f - v) * height;
            // Distance inward from the rounded outline.
            float inward = x < corner && y < corner
                ? corner - Vector2.Distance(new Vector2(x, y), new Vector2(corner))
                : MathF.Min(x, y);
            if (inward < 0f) return Color.Clear;
            return inward < rim ? BoardRim : BoardFill;
        });
        return texture;
    }
}
