using System.Numerics;

namespace KnockoutAlley.Scenes;

/// <summary>
/// Builds a theme's fight scene: the arena, the fighter and its camera, the gesture controls, the
/// opponents and their level groups, the level flow with the blows' effects, the sounds, the HUD, the
/// tutorial and the fighter's outfit.
/// </summary>
public static class FightSceneBuilder
{
    /// <summary>The fighter's start point for each level of a theme, along the fighting lane.</summary>
    public static readonly Vector3[] StartPoints =
    [
        Vector3.Zero, new(-1f, 0, 0), new(1f, 0, 0), new(-0.5f, 0, 0), new(0.5f, 0, 0),
    ];
    /// <summary>Where side-kick dust rises on the fighter, at hip height; it follows the fighter's steps.</summary>
    public static readonly Vector3 LegParticleOffset = new(0, 0.85f, 0);

    public static void Build(World world, FightScenePlan plan)
    {
        // Before anything reads the level: the caption, the level row and the stored progress follow it.
        LevelsManager.EnterTheme(plan.Theme);
        world.CreateObject("ProgressLoader").AddComponent<UnlockSetter>();
        plan.BuildArena(world);
        var fighter = PlayerFighter.Create(world, StartPoints[0]);
        var camera = FightCamera.Create(world, fighter.Transform);

        var input = world.CreateObject("GestureInput");
        input.AddComponent<NewSwipeScript>();
        input.AddComponent<KeyboardGestures>();
        input.AddComponent<GamepadGestures>();
        input.AddComponent<HoldToRepeat>();
        ControlsLegend.Create(world);

        OpponentRoster.Equip(world.CreateObject("EnemyManager").AddComponent<EnemyManager>());
        var level = AddLevel(world, fighter, plan.DefaultRow);
        FightSounds.Add(world, camera);
        world.CreateObject("ForAds").AddComponent<ForAds>();
        level._uiManager = FightHud.Create(world, level);
        var tutorial = TutorialBoard.Create(world);
        PlayerOutfit.Wire(level, fighter);
        AddLevelSetUp(world, plan.LevelDataFile, tutorial.SceneObject, camera);
    }

    private static GameManager AddLevel(World world, CharacterControl fighter, levelsData row)
    {
        var legPoint = world.CreateObject("LegParticlePoint", fighter.Transform);
        legPoint.Transform.LocalPosition = LegParticleOffset;

        var level = world.CreateObject("GameManager").AddComponent<GameManager>();
        AddBlowEffects(level);
        level.particlePosForLeg = legPoint.Transform;
        level.targetCount = row.target;
        level.targetHits = row.hits;
        level.reward = row.reward;
        level.targetTime = row.time;
        return level;
    }

    /// <summary>The effects the level flow shows where blows land and the score rises.</summary>
    internal static void AddBlowEffects(GameManager level)
    {
        level._hitParticle = ImpactEffects.HitOnPlayer();
        level._hitParticle1 = ImpactEffects.HitSpark();
        level._specialHitEffect = ImpactEffects.SpecialHit();
        level._legLeftParticle = ImpactEffects.LegSwoosh(towardLeft: true);
        level._legRightParticle = ImpactEffects.LegSwoosh(towardLeft: false);
        level.scorePopUpeffect = ImpactEffects.ScorePopUp();
    }

    private static void AddLevelSetUp(World world, string levelDataFile, SceneObject tutorial, Camera camera)
    {
        var setUp = world.CreateObject("LevelsManager");
        var levels = setUp.AddComponent<LevelsManager>();
        levels.levls = LevelGroups.Build(world, levelDataFile, out levels.trainingGroup);
        levels.startPos = new SceneObject?[StartPoints.Length];
        for (int i = 0; i < StartPoints.Length; i++)
        {
            var start = world.CreateObject("StartPoint" + (i + 1), setUp.Transform);
            start.Transform.Position = StartPoints[i];
            levels.startPos[i] = start;
        }
        // The camera is built at its framing of the first start point; its mount keeps that view.
        var mount = world.CreateObject("CameraPoint", setUp.Transform);
        mount.Transform.Position = camera.Transform.Position;
        mount.Transform.Rotation = camera.Transform.Rotation;
        levels.camPos = [mount];
        levels.tutoreialObj = tutorial;
    }
}
