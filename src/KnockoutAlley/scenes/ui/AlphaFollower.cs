namespace KnockoutAlley.Scenes.Ui;

/// <summary>
/// Keeps a graphic's alpha at another graphic's, so a caption on a plate fades with the plate when only
/// the plate's colour is animated.
/// </summary>
public sealed class AlphaFollower : Component
{
    public Graphic? source;

    private Graphic? _own;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        _own ??= GetComponent<Graphic>();
        if (_own != null && source != null) _own.Alpha = source.Alpha;
    }
}
