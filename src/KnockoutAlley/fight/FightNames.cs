namespace KnockoutAlley.Fight;

/// <summary>Names the fight's components look each other up by.</summary>
public static class FightNames
{
    /// <summary>The tag of an opponent's body, which the player's blows land on.</summary>
    public const string EnemyTag = "Enemy";

    /// <summary>The animator integer that picks a fighter's move or an opponent's attack (see <see cref="kicks"/>).</summary>
    public const string SelectedkickNumber = "SelectedkickNumber";

    /// <summary>In a two-player match the host's fighter's name holds this word, and the guest's does not.</summary>
    public const string HostFighterName = "Player";
}
