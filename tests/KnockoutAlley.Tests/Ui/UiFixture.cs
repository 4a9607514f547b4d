/*
 * Gives the UI tests short ways to build canvases, boxes, images and buttons, and to drive
 * fingers. The image and button builders start from MakeBox, so coordinates count from the
 * parent's bottom-left corner. The pointer helpers queue an event and tick the world, so its
 * effects can be asserted as soon as they return.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Ui;

/// <summary>Builds small UI trees and taps on them.</summary>
internal static class UiFixture
{
    public static Canvas MakeCanvas(World world, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element anchored at the parent's bottom-left corner, pivot bottom-left, at (x, y) of size (w, h).</summary>
    public static SceneObject MakeBox(World world, string name, Transform parent, float x, float y, float w, float h)
    {
        var obj = world.CreateObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        // With anchors and pivot at zero, SizeDelta is the plain size and AnchoredPosition the
        // plain offset, whatever the parent's size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(w, h);
        rect.AnchoredPosition = new Vector2(x, y);
        return obj;
    }

    public static Image MakeImage(World world, string name, Transform parent, float x, float y, float w, float h)
        => MakeBox(world, name, parent, x, y, w, h).AddComponent<Image>();

    public static Button MakeButton(World world, string name, Transform parent, float x, float y, float w, float h, List<string>? clicks = null)
    {
        var obj = MakeBox(world, name, parent, x, y, w, h);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        // Records the button's name, so one list can serve several buttons. Without a list no
        // listener is added.
        if (clicks != null) button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>Down and up at one point, queued together, then two ticks (Began, then Ended).</summary>
    public static void Tap(World world, Vector2 position, int finger = 0)
    {
        world.Input.Enqueue(new PointerEvent(finger, PointerAction.Down, position));
        world.Input.Enqueue(new PointerEvent(finger, PointerAction.Up, position));
        world.Tick();
        // The second tick is needed for the release; after only one the finger would still be
        // down.
        world.Tick();
    }

    /// <summary>
    /// Leaves the finger pressed, so follow it with MoveTo or Up for the same finger.
    /// </summary>
    public static void Down(World world, Vector2 position, int finger = 0)
    {
        world.Input.Enqueue(new PointerEvent(finger, PointerAction.Down, position));
        world.Tick();
    }

    /// <summary>
    /// Only moves the finger; whether it is pressed depends on the calls before.
    /// </summary>
    public static void MoveTo(World world, Vector2 position, int finger = 0)
    {
        world.Input.Enqueue(new PointerEvent(finger, PointerAction.Move, position));
        world.Tick();
    }

    public static void Up(World world, Vector2 position, int finger = 0)
    {
        world.Input.Enqueue(new PointerEvent(finger, PointerAction.Up, position));
        world.Tick();
    }
}
