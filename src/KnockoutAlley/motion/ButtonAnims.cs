namespace KnockoutAlley.Motion;

/// <summary>
/// A group of widget movers played together, over an optional dark backdrop. The group hides itself
/// shortly after it starts and shows only from <see cref="CallAllAnims"/> until a second after
/// <see cref="ReverseAll"/>.
/// </summary>
public sealed class ButtonAnims : Component
{
    private const float HideAfterStartSeconds = 0.2f;
    private const float HideAfterReverseSeconds = 1f;

    /// <summary>The mover of each direct child, in child order; null for a child that has none.</summary>
    public MoveUiBaseCanvas?[] _buttons = [];
    public bool blackScreen;
    /// <summary>The dark full-screen backdrop shown behind the group.</summary>
    public Graphic? _blackTexture;

    protected override void Start()
    {
        var children = Transform.Children;
        _buttons = new MoveUiBaseCanvas?[children.Count];
        for (int i = 0; i < children.Count; i++) _buttons[i] = children[i].SceneObject.GetComponent<MoveUiBaseCanvas>();
        ShowBackdropIfWanted();
        Invoke(nameof(Hide), HideAfterStartSeconds);
    }

    protected override void OnEnable() => ShowBackdropIfWanted();

    protected override void OnDisable()
    {
        if (_blackTexture is { Enabled: true }) _blackTexture.Enabled = false;
    }

    /// <summary>Shows the group and plays every mover's entrance, in child order.</summary>
    public void CallAllAnims()
    {
        CancelInvoke(nameof(Hide));
        SceneObject.SetActive(true);
        foreach (var mover in _buttons) mover?.Call();
    }

    /// <summary>Plays every mover's exit, in child order, and hides the group a second later.</summary>
    public void ReverseAll()
    {
        foreach (var mover in _buttons) mover?.Reverse();
        Invoke(nameof(Hide), HideAfterReverseSeconds);
    }

    public void Hide() => SceneObject.SetActive(false);

    private void ShowBackdropIfWanted()
    {
        if (blackScreen && _blackTexture != null) _blackTexture.Enabled = true;
    }
}
