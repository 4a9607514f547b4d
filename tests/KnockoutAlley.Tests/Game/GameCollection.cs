namespace KnockoutAlley.Tests.Game;

/// <summary>The game keeps process-wide state, so its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game state";
}
