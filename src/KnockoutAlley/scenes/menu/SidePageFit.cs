using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// Shrinks a page standing at the screen's edge when the screen, in canvas units, is shorter or narrower
/// than the page: a very wide window scales the canvas by its height and leaves less than the page's
/// height. At the usual shapes the page keeps its own size.
/// </summary>
public sealed class SidePageFit : Component
{
    public Vector2 size = new(MenuPageParts.PageWidth, MenuPageParts.PageHeight);
    /// <summary>Room kept free at the screen's edges, in canvas units.</summary>
    public float margin = MenuPageParts.RightMargin;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        var canvas = World.Ui.CanvasSize;
        float scale = MathF.Min(1f, MathF.Min(canvas.Y / size.Y, (canvas.X - 2f * margin) / size.X));
        scale = MathF.Max(scale, 0.01f);
        var wanted = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != wanted) Transform.LocalScale = wanted;
    }
}
