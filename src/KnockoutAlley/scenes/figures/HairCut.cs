namespace KnockoutAlley.Scenes.Figures;

/// <summary>What sits on a fighter figure's head.</summary>
public enum HairCut
{
    Short,
    Bald,
    Mohawk,
}
