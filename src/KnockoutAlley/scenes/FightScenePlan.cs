
namespace KnockoutAlley.Scenes;

/// <summary>What sets one theme's fight scene apart: its arena with lights, its level groups and its own level row.</summary>
/// <param name="Theme">The zero-based theme the scene plays: its levels are indices 5 × Theme to 5 × Theme + 4.</param>
/// <param name="BuildArena">Builds the arena and its lights.</param>
/// <param name="LevelDataFile">The packaged file of the theme's five spawn groups.</param>
/// <param name="DefaultRow">The figures a fight keeps when it is entered without the menu's level table.</param>
public sealed record FightScenePlan(int Theme, Action<World> BuildArena, string LevelDataFile, levelsData DefaultRow);
