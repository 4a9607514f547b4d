
namespace KnockoutAlley.Fight;

/// <summary>Health sliders of a two-player fight: <see cref="p1"/> is the host's fighter, <see cref="p2"/> the guest's.</summary>
public sealed class UIManagerMultiPlayer : Component
{
    public const float HitLoss = 0.1f;

    public static UIManagerMultiPlayer? _instance;

    public Image? p1;
    public Image? p2;
    /// <summary>This device hosts the match.</summary>
    public bool itisServer;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>A blow landed: the host and the guest each see the same fighter's slider go down.</summary>
    public void SetHealth(bool fromServer)
    {
        var slider = itisServer == fromServer ? p1 : p2;
        if (slider != null) slider.FillAmount -= HitLoss;
    }
}
