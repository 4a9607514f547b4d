/*
 * Each method creates a scene object, adds its components and returns the one callers go on to
 * adjust. Panel builds on Element, taking its size and place from the arguments, while Label fills
 * its parent.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Ui;

/// <summary>Shorthand for laying out UI elements on the 1280 × 720 canvas.</summary>
public static class UiBuilder
{
    public static Canvas Canvas(World world, string name, int sortOrder = 0)
    {
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element anchored and pivoted at the same point of its parent (0..1 each way), offset by position.</summary>
    public static RectTransform Element(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        // With both anchors on one point, SizeDelta is the element's full size; (0.5, 0) hangs its
        // bottom centre from the parent's bottom centre.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image Panel(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = Element(world, name, parent, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(World world, string name, Transform parent, string content, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var obj = world.CreateObject(name, parent);
        // No size is passed in: the label takes its parent's, and the alignment places the text
        // within it.
        obj.AddComponent<RectTransform>().Stretch();
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        // Keeps a caption from catching the pointer meant for the button or panel under it; Panel
        // leaves this setting to its caller.
        text.RaycastTarget = false;
        LocalizedText.Observe(text);
        return text;
    }
}
