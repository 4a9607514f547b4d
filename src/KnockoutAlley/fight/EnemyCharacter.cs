using System.Numerics;
using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>One opponent. The spawn record fills its settings right after creating it.</summary>
public class EnemyCharacter : Component
{
    public Transform? player;
    public float healthVal = 100f;
    public float waitTime;
    public float canMoveBackFor;
    public float strength;
    public bool fromLeft;
    public bool weaponIsThere;
    public enemyType _type;
    public int selectedTextureType;
    public float distance;
    public int selectedWeapon;

    /// <summary>Takes a blow of the player.</summary>
    public virtual void GotHit(int kick, float damage)
    {
    }

    /// <summary>Its blow has reached the player.</summary>
    public virtual void GiveHit()
    {
    }

    /// <summary>Placed at once beside the player for a finishing move, and frozen.</summary>
    public virtual void MoveBack(float dis)
    {
    }
}
