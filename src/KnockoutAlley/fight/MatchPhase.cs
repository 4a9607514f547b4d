
namespace KnockoutAlley.Fight;

/// <summary>
/// Where a two-player match stands: players choosing devices (or waiting for the other device), a round
/// announced, fought, won, the result shown, or an online match stopped before its end.
/// </summary>
public enum MatchPhase { lobby, roundIntro, fighting, roundOver, result, stopped }
