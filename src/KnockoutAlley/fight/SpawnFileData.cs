using System.Text.Json;

namespace KnockoutAlley.Fight;

/// <summary>A theme's level data file: five level groups, each a list of opponents, and perhaps a training group.</summary>
public sealed class SpawnFileData
{
    public SpawnGroupData[]? levels;
    /// <summary>The opponents of the training fight, fought in place of the level's group while the tutorial runs.</summary>
    public SpawnGroupData? training;
}

/// <summary>One level group; its opponents are read one by one so a bad one spoils no other.</summary>
public sealed class SpawnGroupData
{
    public JsonElement[]? opponents;
}
