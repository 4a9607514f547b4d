/*
 * Both walks recurse from a canvas's root space and derive each child's space from its parent's,
 * so nothing is kept between calls. Draw paints an object before its children, and Raycast tests
 * in exactly the reverse order, so the first hit is the graphic painted last. A change to one
 * order needs the same change in the other.
 */
using System.Numerics;

namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// Walks canvas trees in drawing order (parents under their children, later siblings on top) to draw them,
/// and backwards to find the top-most raycast target under a point.
/// </summary>
internal static class UiTreeWalk
{
    public static void Draw(Canvas canvas, IUiPainter painter, UiSystem ui)
        => Draw(canvas.Transform, UiSpace.Root(ui), 1f, painter, ui, isRoot: true);

    /// <summary>
    /// The point is in canvas units: it is compared with CanvasRect directly, whereas Draw converts
    /// that rectangle to screen units.
    /// </summary>
    public static Graphic? Raycast(Canvas canvas, Vector2 canvasPoint, UiSystem ui)
        => Raycast(canvas.Transform, UiSpace.Root(ui), canvasPoint, isRoot: true);

    private static void Draw(Transform transform, in UiSpace space, float alpha, IUiPainter painter, UiSystem ui, bool isRoot)
    {
        var obj = transform.SceneObject;
        // Stopping here drops the whole subtree. The root is exempt from the nested canvas test
        // because it carries the canvas being walked.
        if (!IsPartOfTree(obj, isRoot)) return;
        var group = obj.GetComponent<CanvasGroup>();
        // Alpha is passed by value, so the product reaches this object and its descendants but not
        // its siblings: 0.5 inside 0.5 draws at 0.25.
        if (group != null && group.IsActiveAndEnabled) alpha *= group.Alpha;

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            graphic.Draw(painter, ui.CanvasToScreen(space.CanvasRect), graphic.DrawColor(alpha), ui.ScaleFactor * space.TextScale);
        }

        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            Draw(child, space.Child(child, child.SceneObject.GetComponent<RectTransform>()), alpha, painter, ui, isRoot: false);
        }
    }

    private static Graphic? Raycast(Transform transform, in UiSpace space, Vector2 point, bool isRoot)
    {
        var obj = transform.SceneObject;
        if (!IsPartOfTree(obj, isRoot)) return null;
        var group = obj.GetComponent<CanvasGroup>();
        // This hides the descendants too, even those with a blocking group of their own.
        if (group != null && group.IsActiveAndEnabled && !group.BlocksRaycasts) return null;

        var children = transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            // The parent's rectangle is not tested first, so a child lying outside it can still be
            // hit.
            var hit = Raycast(child, space.Child(child, child.SceneObject.GetComponent<RectTransform>()), point, isRoot: false);
            if (hit != null) return hit;
        }

        var components = obj.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && space.CanvasRect.Contains(point))
                return graphic;
        }
        return null;
    }

    /// <summary>A nested canvas is a tree of its own and is walked in its own sort order.</summary>
    private static bool IsPartOfTree(SceneObject obj, bool isRoot)
        => obj.ActiveInHierarchy && (isRoot || obj.GetComponent<Canvas>() is not { IsActiveAndEnabled: true });
}
