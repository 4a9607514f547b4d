using System.Text.Json;

namespace KnockoutAlley.Fight;

/// <summary>A theme's level data file: five level groups, each a list of opponents.</summary>
public sealed class SpawnFileData
{
    public SpawnGroupData[]? levels;
}

/// <summary>One level group; its opponents are read one by one so a bad one spoils no other.</summary>
public sealed class SpawnGroupData
{
    public JsonElement[]? opponents;
}
