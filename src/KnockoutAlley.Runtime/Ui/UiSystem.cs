using System.Numerics;

namespace KnockoutAlley.Runtime;

public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world) => _world = world;

    internal void ProcessInput() { }

    /// <summary>Draws every canvas, lowest sort order first.</summary>
    public void Draw(IUiPainter painter) { }

    /// <summary>Centre of the active button with this object name, in screen pixels (bottom-left origin, y up).</summary>
    public bool TryGetButtonCentre(string objectName, out Vector2 screenPosition)
    {
        screenPosition = default;
        return false;
    }
}
