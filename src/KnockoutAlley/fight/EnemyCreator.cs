using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// One opponent of a level group: when the group is switched on it creates its opponent beside the player
/// and hands it its settings. Opponents wait further out the later their record starts.
/// </summary>
public sealed class EnemyCreator : Component
{
    public const float SideOffset = 6f;
    public const float TutorialSideOffset = 3f;
    public const float WaitingDistance = 6f;
    /// <summary>
    /// Added per opponent already waiting on the same side: the spawn counter alone can set two of them
    /// half a unit apart, and a figure is wider than that.
    /// </summary>
    public const float SameSideGap = 0.7f;

    public enemyType _type;
    public bool fromRight;
    public bool withWeapon;
    public float hitPower;
    public float canGoBackFor;
    public float y;
    public float z;
    public float distance;
    public float waitTime;
    public int selectedTexture;
    public int selectedWeapon;
    public SceneObject? _ob;

    protected override void Start()
    {
        var playerObject = World.FindWithTag(ForAnimationEvent.PlayerTag);
        var manager = EnemyManager._instance;
        if (playerObject == null || manager == null)
        {
            World.Log.Warning($"{Name}: no player or opponent manager in the scene; no opponent is made.");
            return;
        }
        int kind = (int)_type;
        if ((uint)kind >= (uint)manager._enemisPrefab.Length)
        {
            World.Log.Warning($"{Name}: the opponent manager has no template for kind {kind}; no opponent is made.");
            return;
        }

        _ob = World.Instantiate(manager._enemisPrefab[kind], SpawnPoint(playerObject.Transform.Position), Quaternion.Identity);
        EnemyManager.demoCount += 0.5f;

        var opponent = _ob.GetComponent<EnemyCharacter>();
        if (opponent == null) return;
        // The chosen difficulty scales the record's blows, pauses and the kind's walk; "Normal" leaves them as written.
        var difficulty = PlayerSettings.Difficulty;
        opponent.strength = hitPower * difficulty.Damage;
        opponent.speed *= difficulty.WalkSpeed;
        opponent.canMoveBackFor = canGoBackFor;
        opponent.weaponIsThere = withWeapon;
        opponent._type = _type;
        opponent.selectedTextureType = selectedTexture;
        opponent.player = CharacterControl._instance?.Transform ?? playerObject.Transform;
        opponent.distance = EnemyManager.demoCount + WaitingDistance + SameSideGap * WaitingOnMySide();
        opponent.waitTime = waitTime * difficulty.AttackPause;
        opponent.selectedWeapon = selectedWeapon;
    }

    /// <summary>How many records of this group on the same side have made their opponent before this one.</summary>
    private int WaitingOnMySide()
    {
        var group = Transform.Parent;
        if (group == null) return 0;
        int count = 0;
        foreach (var child in group.Children)
            if (child.SceneObject.GetComponent<EnemyCreator>() is { } other && other != this && other._ob != null && other.fromRight == fromRight)
                count++;
        return count;
    }

    /// <summary>Beside the player: closer on the right while the training fight runs.</summary>
    public Vector3 SpawnPoint(Vector3 player)
    {
        if (!fromRight) return player - new Vector3(SideOffset, y, z);
        float side = TutorialFlag.Pending ? TutorialSideOffset : SideOffset;
        return player + new Vector3(side, -y, z);
    }
}
