using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// A fist or foot trigger volume. The player's volumes land a blow on every entry into an opponent's body;
/// an opponent's fist hurts the player, or only sparks on a raised guard, and then rests for 0.8 s.
/// </summary>
public sealed class HandCollider : Component
{
    public const float GuardSeconds = 0.8f;

    /// <summary>Set by a finishing move: the next blow the player lands shows the special effect.</summary>
    public static bool specialHit;

    public bool enemy;
    public bool leg;
    public CharacterControl? _instance;
    public EnemyCharacter? _enemyChar;
    public bool gotHit;
    /// <summary>Blows of this fist that met the fighter's guard, for the HUD's "BLOCKED".</summary>
    public int blocks;

    protected override void Start()
    {
        if (enemy) _enemyChar = SceneObject.GetComponentInParent<EnemyCharacter>();
        else _instance = SceneObject.GetComponentInParent<CharacterControl>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (enemy) OpponentContact(other);
        else if (StaticVariables.multiPlayerGame) TwoPlayerContact(other);
        else PlayerContact(other);
    }

    private string OwnTag => Transform.Root.SceneObject.Tag;

    private void OpponentContact(Collider other)
    {
        if (gotHit || other.Tag == OwnTag) return;
        var level = GameManager._instance;
        if (other.Tag == ForAnimationEvent.BlockTag)
        {
            blocks++;
            Guard();
            Spawn(level?._hitParticle1, Transform.Position);
        }
        else if (other.Tag == ForAnimationEvent.PlayerTag)
        {
            AudioManager.PlayOnCamera(AudioManager._instance?.gotHit);
            Guard();
            Spawn(level?._hitParticle, Transform.Position);
            _enemyChar?.GiveHit();
        }
    }

    private void Guard()
    {
        gotHit = true;
        Invoke(nameof(After), GuardSeconds);
    }

    public void After() => gotHit = false;

    private void PlayerContact(Collider other)
    {
        if (other.Tag == OwnTag || other.Tag != FightNames.EnemyTag) return;
        var fighterTransform = _instance?.Transform ?? Transform.Root;
        var point = EffectPoint(fighterTransform);

        var audio = AudioManager._instance;
        AudioManager.PlayOnCamera(leg ? audio?.kick1 : audio?.Hit1);
        AudioManager.PlayOnCamera(leg ? audio?.enemyReaction2 : audio?.enemyReaction1);

        var level = GameManager._instance;
        if (specialHit)
        {
            Spawn(level?._specialHitEffect, point);
            specialHit = false;
        }
        else
        {
            Spawn(level?._hitParticle1, point);
        }
        Spawn(level?.scorePopUpeffect, point);
        if (level != null)
        {
            level.currentHits += 1;
            level.IncreaseScore(leg);
        }

        if (_instance != null) other.SceneObject.GetComponent<EnemyCharacter>()?.GotHit((int)_instance.selectedKick, _instance.damage);
    }

    /// <summary>
    /// In front of the fighter: a fist at its own place, a foot one unit to the side the fighter faces,
    /// at the height its kick lands.
    /// </summary>
    private Vector3 EffectPoint(Transform fighter)
    {
        var own = Transform.Position;
        var body = fighter.Position;
        float x = own.X;
        float y = own.Y;
        if (leg)
        {
            x = fighter.Rotation.Y < 0f ? body.X - 1f : body.X + 1f;
            if (_instance != null) y = body.Y + KickSpark.Height(_instance.selectedKick, own.Y - body.Y);
        }
        return new Vector3(x, y, body.Z - 0.5f);
    }

    /// <summary>
    /// Two-player contacts only lower a health bar; the host's fighter is named "Player". Only the other
    /// fighter's body counts: a fist meeting the other's fist, or this fighter's own limbs, is no blow. In a
    /// match a move lands once, while it is under way, and a raised guard takes it.
    /// </summary>
    private void TwoPlayerContact(Collider other)
    {
        if (other.SceneObject == Transform.Root.SceneObject || _instance == null) return;
        var struck = other.SceneObject.GetComponent<CharacterControl>();
        if (struck == null || struck == _instance) return;
        bool fromServer = other.SceneObject.Name.Contains(FightNames.HostFighterName, StringComparison.Ordinal);
        var match = MultiPlayerMatch._instance;
        if (match == null)
        {
            _instance.GotHitMultiPlayer(fromServer);
            return;
        }
        if (!match.TakeBlow(_instance, struck, Transform.Position)) return;
        var audio = AudioManager._instance;
        AudioManager.PlayOnCamera(leg ? audio?.kick1 : audio?.Hit1);
        AudioManager.PlayOnCamera(leg ? audio?.enemyReaction2 : audio?.enemyReaction1);
        _instance.GotHitMultiPlayer(fromServer, VersusBlows.HealthLoss(_instance.selectedKick) / MatchScore.FullHealth);
    }

    private void Spawn(Template? effect, Vector3 at)
    {
        if (effect != null) World.Pools.Spawn(effect, at, Quaternion.Identity);
    }
}
