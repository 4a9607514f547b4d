namespace KnockoutAlley.Fight;

/// <summary>
/// What the regular opponent and the training one share: the dress of their kind and skin, how they turn
/// to the player, where beside him they stand and the attack they hold ready.
/// </summary>
public static class OpponentBasics
{
    /// <summary>The kind's body skin, the heavy one's shirt, and the extra clothing the skin leaves out.</summary>
    public static void Dress(Component opponent, EnemyManager? manager, enemyType type, int skin, Material? body, SceneObject? extraMesh)
    {
        if (manager != null)
        {
            var bodies = manager.BodySkinsOf(type);
            if (body != null && IsIndexOf(opponent, bodies, skin, "skin")) body.Texture = bodies[skin];
            var shirt = extraMesh?.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            if (type == enemyType._enemy5 && shirt != null && IsIndexOf(opponent, manager._enemy5Shirts, skin, "shirt"))
                shirt.Material.Texture = manager._enemy5Shirts[skin];
        }
        if (!EnemyCharacter.WearsExtraMesh(type, skin)) extraMesh?.SetActive(false);
    }

    /// <summary>Turns the opponent to face the player; true when it stands on the player's left.</summary>
    public static bool FaceThePlayer(Transform self, Transform player)
    {
        bool fromLeft = self.Position.X < player.Position.X;
        self.Rotation = Rotations.Euler(0f, fromLeft ? EnemyCharacter.FacingFromLeft : EnemyCharacter.FacingFromRight, 0f);
        return fromLeft;
    }

    /// <summary>The player's x moved the given distance toward the opponent's side.</summary>
    public static float TowardSide(Transform self, Transform? player, bool fromLeft, float by)
    {
        float playerX = player?.Position.X ?? self.Position.X;
        return fromLeft ? playerX - by : playerX + by;
    }

    /// <summary>The attack it throws next: one of the armed ones with a weapon, else a bare-handed one.</summary>
    public static void ReadyAnAttack(World world, Animator? animator, bool armed)
        => animator?.SetInteger(FightNames.SelectedkickNumber, armed
            ? world.Random.Range(EnemyCharacter.ArmedAttacksFirst, EnemyCharacter.ArmedAttacksEnd)
            : world.Random.Range(EnemyCharacter.BareAttacksFirst, EnemyCharacter.BareAttacksEnd));

    /// <summary>Whether the manager holds that entry; a number past its end is reported and left alone.</summary>
    public static bool IsIndexOf<T>(Component opponent, T[] items, int index, string what)
    {
        if (index >= 0 && index < items.Length) return true;
        if (items.Length > 0) opponent.World.Log.Warning($"Opponent::::{opponent.Name} asks for {what} {index}, but there are {items.Length}; it keeps its own.");
        return false;
    }
}
