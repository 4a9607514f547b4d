namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// The root of a UI tree. Its rectangle is always the whole screen in canvas units, whatever its own
/// transform says. Canvases draw lowest sort order first; one nested in another is drawn on its own.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    internal int Sequence { get; set; }

    protected override void OnEnable() => World.Ui.Register(this);

    protected override void OnDisable() => World.Ui.Unregister(this);
}
