namespace KnockoutAlley.Runtime.Ui;

/// <summary>Fades, locks or lets taps through a whole UI subtree at once.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float _alpha = 1f;

    /// <summary>Multiplied into the colour of every graphic below this object.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = GameMath.Clamp01(value);
    }

    /// <summary>False locks every selectable below.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets taps pass through every graphic below to whatever lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
