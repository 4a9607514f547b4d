using System.Numerics;

namespace KnockoutAlley.Fight;

public partial class EnemyCharacter
{
    public const float LeaveListAfter = 0.5f;
    public const float FadeAfter = 2f;
    public const float FadeAfterFlyingKick = 4f;
    public const float FadeStepSeconds = 0.2f;
    /// <summary>Alpha lost per second of frame time at each fade step.</summary>
    public const float FadeRate = 2f;
    public const int AchievementKnockOuts = 50;
    /// <summary>How much farther than its fighting distance a knocked-out opponent falls back.</summary>
    public const float KnockedOutStandOff = 0.8f;
    /// <summary>How long the blow takes to spin a crumpling opponent round.</summary>
    public const float TurnAwaySeconds = 0.3f;
    private static readonly TweenOptions TurnAwayMotion = TweenOptions.Over(TurnAwaySeconds, Ease.EaseOutQuad);

    private static readonly Color FadeTint = new(0.5f, 0.5f, 0.5f);
    // Room for every part of a figure (about 25), so a knock-out's fade allocates nothing.
    private const int FigureParts = 32;
    private readonly List<(Material Material, Color Color)> _fading = new(FigureParts);
    private readonly List<MeshRenderer> _parts = new(FigureParts);
    private float _fadeAlpha;

    /// <summary>Takes a blow of the player; a frozen opponent still takes it, a knocked-out one no more.</summary>
    public virtual void GotHit(int kick, float damage)
    {
        // Both fists can land in one tick: the second blow must not knock the opponent out twice.
        if (gotHit || healthVal <= 0f) return;
        currentTime = Now;
        healthVal -= damage;
        var fighter = CharacterControl._instance;
        SetColliders(false);

        if (healthVal > 0f)
        {
            _face?.Hurt();
            _hitReact = ReactionTo(kick);
            _self?.SetInteger("SelectedReactNumber", (int)_hitReact);
            _self?.SetTrigger("React");
            if (fighter != null) fighter.selectedEnemyHealth = healthVal;
            target = new Vector3(TowardMySide(minDistancePlayer), y, z);
            return;
        }

        _face?.KnockOut();
        Invoke(nameof(After2), LeaveListAfter);
        AudioManager.PlayOnCamera(AudioManager._instance?.enemyDie);
        int death = DeathTo(kick);
        if (death == 0) TurnAway();
        if (_self != null)
        {
            _self.SetInteger("SelectedDeadNumber", death);
            _self.ResetTrigger("Hit");
            _self.ResetTrigger("React");
            _self.SetTrigger("Dead");
        }
        _walk.Running = false;
        _self?.SetBool(RunParameter, false);
        dead = true;
        if (fighter != null) fighter.selectedEnemyHealth = 0f;
        var body = SceneObject.GetComponent<BoxCollider>();
        if (body != null) body.Enabled = false;
        Invoke(nameof(AfterDead), kick == (int)kicks.ToCenterPoint ? FadeAfterFlyingKick : FadeAfter);
        target = new Vector3(TowardMySide(minDistancePlayer + KnockedOutStandOff), y, z);
    }

    /// <summary>
    /// The crumple falls on its face, forward; spun round by the blow, the opponent falls away from the
    /// player rather than across his feet. The launched knock-outs already fly back.
    /// </summary>
    private void TurnAway()
    {
        float awayYaw = fromLeft ? FacingFromRight : FacingFromLeft;
        World.Tweens.Rotate(SceneObject, new Vector3(0f, awayYaw, 0f), TurnAwayMotion);
    }

    public static HitReaction ReactionTo(int kick) => kick switch
    {
        (int)kicks.LegMiddle3 => HitReaction.OnStomockHeavy1,
        (int)kicks.ToCenterPoint => HitReaction.OncenterPoint,
        _ => HitReaction.OnHeadHeavy3,
    };

    /// <summary>0 falls where it stands, 1 is launched back by a finisher, 2 flies up off the flying kick.</summary>
    public static int DeathTo(int kick) => kick switch
    {
        (int)kicks.BackFlipHit or (int)kicks.FinishMoveHands => 1,
        (int)kicks.ToCenterPoint => 2,
        _ => 0,
    };

    /// <summary>Its blow has reached the player.</summary>
    public virtual void GiveHit()
    {
        var sounds = AudioManager._instance;
        AudioManager.PlayOnCamera(weaponIsThere ? sounds?.enemyWithWeapon : sounds?.enemyHit1);
        CharacterControl._instance?.GotHit((int)strength);
    }

    /// <summary>Placed at once beside the player for a finishing move, and frozen.</summary>
    public virtual void MoveBack(float dis)
    {
        if (player != null) Transform.Position = player.Position with { X = TowardMySide(dis) };
        dead = true;
    }

    public void After1() => gotHit = false;

    public void After2()
    {
        var manager = EnemyManager._instance;
        if (manager == null) return;
        manager._enemies.Remove(this);
        manager.SetNext();
    }

    public void AfterDead()
    {
        CollectFadingMaterials();
        _fadeAlpha = 1f;
        FadeStep();
    }

    /// <summary>The body material fades as the design has it; every other part of the figure fades with it.</summary>
    private void CollectFadingMaterials()
    {
        _fading.Clear();
        if (mat != null) _fading.Add((mat, Color.White));
        _parts.Clear();
        SceneObject.GetComponentsInChildren(_parts);
        foreach (var renderer in _parts)
            if (!IsFading(renderer.Material)) _fading.Add((renderer.Material, renderer.Material.Color));
        _parts.Clear();
        foreach (var (material, _) in _fading) material.Shader = Material.TransparentShader;
    }

    private bool IsFading(Material material)
    {
        foreach (var (fading, _) in _fading)
            if (fading == material) return true;
        return false;
    }

    /// <summary>
    /// One step of the fade, every <see cref="FadeStepSeconds"/> while the figure is live; once it is
    /// clear the figure goes and the knock-out is counted.
    /// </summary>
    public void FadeStep()
    {
        if (!IsActiveAndEnabled) return;
        if (_fadeAlpha <= 0f)
        {
            World.Destroy(SceneObject);
            CountKnockOut();
            return;
        }
        foreach (var (material, color) in _fading)
            material.Color = new Color(color.R * FadeTint.R, color.G * FadeTint.G, color.B * FadeTint.B, _fadeAlpha);
        _fadeAlpha -= FadeRate * World.Time.DeltaTime;
        Invoke(nameof(FadeStep), FadeStepSeconds);
    }

    private void CountKnockOut()
    {
        var prefs = World.Platform.Prefs;
        if (_type == enemyType._enemy5)
        {
            StaticVariables.currentFatEnemyDead += 1;
            prefs.SetInt(nameof(playerprefsStrings.FatEnemyDeadCount), StaticVariables.currentFatEnemyDead);
            if (StaticVariables.currentFatEnemyDead == AchievementKnockOuts) ForAds._instance?.Achivement9Call();
        }
        else
        {
            StaticVariables.currentNormalEnemyDead += 1;
            prefs.SetInt(nameof(playerprefsStrings.normalEnemyDeadCount), StaticVariables.currentNormalEnemyDead);
            if (StaticVariables.currentNormalEnemyDead == AchievementKnockOuts) ForAds._instance?.Achivement10Call();
        }
    }
}
