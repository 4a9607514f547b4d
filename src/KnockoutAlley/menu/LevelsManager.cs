
namespace KnockoutAlley.Menu;

/// <summary>
/// The set-up of a theme's fight scene: mounts the camera, places the fighter at the chosen level's start
/// point and switches on that level's spawn group, 3 s after the start or at once with the tutorial.
/// </summary>
public sealed class LevelsManager : Component
{
    public const int LevelsPerTheme = 5;
    public const float LevelStartDelay = 3f;

    public SceneObject?[] levls = new SceneObject?[LevelsPerTheme];
    public SceneObject?[] startPos = new SceneObject?[LevelsPerTheme];
    public SceneObject?[] camPos = [];
    public SceneObject? tutoreialObj;
    public int[] nextEnemyCount = [];
    public int selectedCam;
    /// <summary>The training fight's opponents, one on each side, fought in place of the level's group while the tutorial runs.</summary>
    public SceneObject? trainingGroup;

    /// <summary>The chosen level's place within its theme, 0 to 4.</summary>
    public static int LevelInTheme
    {
        get
        {
            int index = StaticVariables.selectedLevel % LevelsPerTheme;
            return index < 0 ? index + LevelsPerTheme : index;
        }
    }

    /// <summary>
    /// A theme's scene always plays one of its own levels: the menu's choice when it lies in this theme,
    /// otherwise (the scene entered directly) the theme's first level, so its row, caption and progress
    /// are the theme's own.
    /// </summary>
    public static void EnterTheme(int theme)
    {
        StaticVariables.selectedThemeNumber = theme;
        if (StaticVariables.selectedLevel / LevelsPerTheme != theme || StaticVariables.selectedLevel < 0)
            StaticVariables.selectedLevel = theme * LevelsPerTheme;
    }

    protected override void Start()
    {
        if (GameManager._instance != null) GameManager._instance._levelManager = this;
        MountCamera();
        PlaceFighter();
        if (TutorialFlag.Pending)
        {
            if (trainingGroup != null) ActivateTraining(trainingGroup);
            else ActivateLevel();
            tutoreialObj?.SetActive(true);
        }
        else Invoke(nameof(ActivateLevel), LevelStartDelay);
    }

    private void MountCamera()
    {
        var rig = CameraEffect._instance?.Transform;
        if (rig == null) return;
        if ((uint)selectedCam >= (uint)camPos.Length || camPos[selectedCam] is not { } mount)
        {
            World.Log.Warning($"{Name}: no camera point {selectedCam}; the camera stays where it stands.");
            return;
        }
        var parent = rig.Parent;
        rig.SetParent(mount.Transform, worldPositionStays: false);
        rig.LocalPosition = default;
        rig.LocalRotation = System.Numerics.Quaternion.Identity;
        rig.SetParent(parent, worldPositionStays: true);
    }

    private void PlaceFighter()
    {
        var fighter = CharacterControl._instance;
        if (fighter == null) return;
        int level = LevelInTheme;
        if (level >= startPos.Length || startPos[level] is not { } start)
        {
            World.Log.Warning($"{Name}: no start point for level {level + 1}; the fighter stays where it stands.");
            return;
        }
        fighter.Transform.Position = start.Transform.Position;
        fighter.target = start.Transform.Position;
    }

    /// <summary>Every step of the training has someone to land on; its opponents are the level's count.</summary>
    private static void ActivateTraining(SceneObject group)
    {
        group.SetActive(true);
        if (GameManager._instance is { } level) level.targetCount = level.currentTargetCount = group.Transform.Children.Count;
    }

    public void ActivateLevel()
    {
        int level = LevelInTheme;
        if (level >= levls.Length || levls[level] is not { } group)
        {
            World.Log.Error($"{SpawnGroupLoader.LogPrefix} there is no spawn group for level {level + 1}; no opponents come in.");
            return;
        }
        group.SetActive(true);
    }
}
