
namespace KnockoutAlley.Fight;

/// <summary>A side of a two-player match: the host's fighter (player 1) or the guest's (player 2).</summary>
public enum MatchSide { None, Host, Guest }
