using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>Health sliders of a two-player fight.</summary>
public sealed class UIManagerMultiPlayer : Component
{
    public static UIManagerMultiPlayer? _instance;

    public void SetHealth(bool fromServer)
    {
    }
}
