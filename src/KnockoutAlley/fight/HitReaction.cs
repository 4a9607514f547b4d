namespace KnockoutAlley.Fight;

/// <summary>Values of the opponent's animator integer "SelectedReactNumber".</summary>
public enum HitReaction
{
    OnHeadHeavy,
    OnHeadHeavy1,
    empty,
    OnHeadSmall,
    OnHeadHeavy2,
    OnStomockHeavy,
    OnStomockSmall,
    OnHeadHeavy3,
    OnStomockSmall1,
    OnStomockHeavy1,
    OncenterPoint,
    OnHeadHeavy4,
}
