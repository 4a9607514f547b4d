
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
    public void SetHealth(bool fromServer) => SetHealth(fromServer, HitLoss);

    /// <summary>
    /// A blow that takes <paramref name="loss"/> of a slider. In a match the match keeps the health and
    /// shows it on both sliders; without one the slider itself goes down, never below empty.
    /// </summary>
    public void SetHealth(bool fromServer, float loss)
    {
        var match = MultiPlayerMatch._instance;
        if (match != null)
        {
            match.Land(fromServer ? MatchSide.Host : MatchSide.Guest, loss * MatchScore.FullHealth);
            return;
        }
        var slider = itisServer == fromServer ? p1 : p2;
        if (slider != null) slider.FillAmount = MathF.Max(0f, slider.FillAmount - loss);
    }

    /// <summary>Both fighters' health on the sliders: <see cref="p1"/> is always this device's own fighter.</summary>
    public void ShowHealth(float hostHealth, float guestHealth)
    {
        if (p1 != null) p1.FillAmount = (itisServer ? hostHealth : guestHealth) / MatchScore.FullHealth;
        if (p2 != null) p2.FillAmount = (itisServer ? guestHealth : hostHealth) / MatchScore.FullHealth;
    }
}
