namespace KnockoutAlley.Runtime.Tweens;

/// <summary>Anything whose opacity a fade tween can drive: materials, UI images and texts, canvas groups.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
