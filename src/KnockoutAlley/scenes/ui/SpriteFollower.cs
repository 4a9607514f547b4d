namespace KnockoutAlley.Scenes.Ui;

/// <summary>Shows the picture another image shows, so a second button can wear the state the first one is switched to.</summary>
public sealed class SpriteFollower : Component
{
    public Image? source;

    private Image? _own;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        _own ??= GetComponent<Image>();
        if (_own != null && source != null) _own.Sprite = source.Sprite;
    }
}
