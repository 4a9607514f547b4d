using System.Numerics;
using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>
/// The first fight scene: the back alley with the player's fighter, the gesture controls, the opponents
/// of the five level groups, the fight camera, the blows' effects and sounds.
/// </summary>
public static class Theme1Scene
{
    public const string Name = "Theme1";
    public const string LevelDataFile = "Theme1Levels.json";
    public static readonly Vector3 PlayerStart = Vector3.Zero;
    /// <summary>Where side-kick dust rises on the fighter, at hip height; it follows the fighter's steps.</summary>
    public static readonly Vector3 LegParticleOffset = new(0, 0.85f, 0);

    public static void Build(World world)
    {
        world.CreateObject("ProgressLoader").AddComponent<UnlockSetter>();
        BackAlleyArena.Build(world);
        BackAlleyArena.AddLights(world);
        var fighter = PlayerFighter.Create(world, PlayerStart);
        var camera = FightCamera.Create(world, fighter.Transform);

        var audio = world.CreateObject("AudioManager").AddComponent<AudioManager>();
        audio._camAudio = camera.GetComponent<AudioSource>();

        AddLevel(world, fighter);
        OpponentRoster.Equip(world.CreateObject("EnemyManager").AddComponent<EnemyManager>());
        world.CreateObject("ForAds").AddComponent<ForAds>();
        LevelGroups.Build(world, LevelDataFile);

        var input = world.CreateObject("GestureInput");
        input.AddComponent<NewSwipeScript>();
        input.AddComponent<KeyboardGestures>();
        ControlsLegend.Create(world);
    }

    private static void AddLevel(World world, CharacterControl fighter)
    {
        var legPoint = world.CreateObject("LegParticlePoint", fighter.Transform);
        legPoint.Transform.LocalPosition = LegParticleOffset;

        var level = world.CreateObject("GameManager").AddComponent<GameManager>();
        level._hitParticle = ImpactEffects.HitOnPlayer();
        level._hitParticle1 = ImpactEffects.HitSpark();
        level._specialHitEffect = ImpactEffects.SpecialHit();
        level._legLeftParticle = ImpactEffects.LegSwoosh(towardLeft: true);
        level._legRightParticle = ImpactEffects.LegSwoosh(towardLeft: false);
        level.scorePopUpeffect = ImpactEffects.ScorePopUp();
        level.particlePosForLeg = legPoint.Transform;
    }
}
