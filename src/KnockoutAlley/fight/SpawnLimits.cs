namespace KnockoutAlley.Fight;

/// <summary>How many opponent kinds, skins per kind and weapons the roster has.</summary>
public readonly record struct SpawnLimits(int Kinds, int Skins, int Weapons);
