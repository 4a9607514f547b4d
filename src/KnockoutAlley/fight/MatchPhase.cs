
namespace KnockoutAlley.Fight;

/// <summary>Where a two-player match stands: players choosing devices, a round announced, fought, won, or the result shown.</summary>
public enum MatchPhase { lobby, roundIntro, fighting, roundOver, result }
