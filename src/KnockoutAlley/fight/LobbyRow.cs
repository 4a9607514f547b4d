namespace KnockoutAlley.Fight;

/// <summary>The lobby's rows, top to bottom; each page shows some of them.</summary>
public enum LobbyRow { Mode, Player1, Player2, Role, Address, Delay, Device }
