using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>The HUD's building blocks: plates, labels, buttons and dimmed backdrops, all anchored at their parent's centre unless told.</summary>
public static class HudWidgets
{
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.55f);

    /// <summary>A full-screen page, switched off; its own picture dims the fight behind it and stops taps reaching it.</summary>
    public static SceneObject Page(World world, string name, Transform parent, float dim = 0.62f)
    {
        var page = world.CreateObject(name, parent);
        page.AddComponent<RectTransform>().Stretch();
        page.AddComponent<Image>().Color = new Color(0.02f, 0.02f, 0.06f, dim);
        page.SetActive(false);
        return page;
    }

    public static Image Plate(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color fill, Color edge, float cut = 14f, bool catchesTaps = false)
    {
        var image = UiBuilder.Panel(world, name, parent, anchor, position, size, Color.White);
        image.Sprite = HudArt.Plate(name, (int)size.X, (int)size.Y, fill, edge, cut);
        image.RaycastTarget = catchesTaps;
        return image;
    }

    /// <summary>A picture in its own rectangle that taps pass through.</summary>
    public static Image Picture(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Texture2D sprite)
    {
        var image = UiBuilder.Panel(world, name, parent, anchor, position, size, Color.White);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text in its own rectangle, with a soft drop shadow unless it fades with its page.</summary>
    public static Text Label(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string content, float fontSize, Color colour, TextAlignment alignment = TextAlignment.MiddleCenter, bool shadow = true)
    {
        var box = UiBuilder.Element(world, name, parent, anchor, position, size);
        if (shadow)
        {
            var under = UiBuilder.Label(world, name + "Shadow", box.Transform, content, fontSize, Shadow, alignment);
            under.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(2f, -2f);
        }
        var text = box.SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = colour;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        LocalizedText.Observe(text);
        return text;
    }

    public static Button ActionButton(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, Color fill, Action onClick, Color? captionColour = null)
    {
        var plate = Plate(world, name, parent, anchor, position, size, fill, HudArt.Ink, 12f, catchesTaps: true);
        var button = plate.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        UiBuilder.Label(world, name + "Caption", plate.Transform, caption, size.Y * 0.42f, captionColour ?? HudArt.Cream);
        return button;
    }

    /// <summary>A square button showing only a picture.</summary>
    public static Button IconButton(World world, string name, Transform parent, Vector2 anchor, Vector2 position, float size,
        Texture2D icon, Action onClick, out Image picture)
    {
        var plate = Plate(world, name, parent, anchor, position, new Vector2(size), HudArt.Steel, HudArt.Ink, 10f, catchesTaps: true);
        var button = plate.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        picture = Picture(world, name + "Icon", plate.Transform, Centre, Vector2.Zero, new Vector2(size * 0.8f), icon);
        return button;
    }

    /// <summary>A star with a dim socket under it, so an unlit star still shows where it will light.</summary>
    public static Image Star(World world, string name, Transform parent, Vector2 anchor, Vector2 position, float size, Texture2D lit, Texture2D socket)
    {
        Picture(world, name + "Socket", parent, anchor, position, new Vector2(size), socket);
        return Picture(world, name, parent, anchor, position, new Vector2(size), lit);
    }
}
