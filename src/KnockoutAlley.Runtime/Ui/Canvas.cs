namespace KnockoutAlley.Runtime;

/// <summary>The root of a UI tree, covering the whole screen. Canvases draw lowest sort order first.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    internal int Sequence { get; set; }

    protected override void OnEnable() => World.Ui.Register(this);

    protected override void OnDisable() => World.Ui.Unregister(this);
}
