namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// The root of a UI tree. Its rectangle is always the whole screen in canvas units, whatever its own
/// transform says. Canvases draw lowest sort order first; one nested in another is drawn on its own.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    // Counts canvases since the world began, so two machines reach the same scene with different numbers.
    [field: MachineLocal]
    internal int Sequence { get; set; }

    protected override void OnEnable() => World.Ui.Register(this);

    protected override void OnDisable() => World.Ui.Unregister(this);
}
