namespace KnockoutAlley.Fight;

/// <summary>One opponent of a level group as the level data file writes it.</summary>
public sealed class SpawnRecordData
{
    /// <summary>The <see cref="enemyType"/> as its number.</summary>
    public int? kind;
    /// <summary>"left" or "right" of the player.</summary>
    public string? side;
    public float y;
    public float z;
    public float hitPower;
    public float backOffs;
    /// <summary>Seconds one attack lasts.</summary>
    public float attackTime;
    public int? skin;
    /// <summary>The weapon's index, or null for bare fists.</summary>
    public int? weapon;

    public bool FromRight => side == "right";
}
