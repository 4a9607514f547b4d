namespace KnockoutAlley.Scenes.Figures.Face;

/// <summary>The faces painted for every fighter, in the order their textures are kept.</summary>
public enum FaceMood
{
    Neutral,
    /// <summary>Just struck: eyes squeezed shut, mouth open.</summary>
    Hurt,
    /// <summary>Out cold: crossed-out eyes, a slack mouth.</summary>
    KnockedOut,
}
