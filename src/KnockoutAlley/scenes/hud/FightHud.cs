
namespace KnockoutAlley.Scenes.Hud;

/// <summary>
/// Builds a fight scene's HUD canvas: the play area with the bars, stars and figures, the theme's start
/// caption, the story panel, the pause and quit pages, and the completion, fail and continue pages, every
/// button bound to the scene's <see cref="Buttons"/>.
/// </summary>
public static partial class FightHud
{
    public const string ObjectName = "FightHud";
    public const int SortOrder = 10;

    public static UiManager Create(World world)
    {
        TimerScript.Ensure(world);
        var canvas = UiBuilder.Canvas(world, ObjectName, SortOrder);
        var hud = canvas.SceneObject.AddComponent<UiManager>();
        var buttons = canvas.SceneObject.AddComponent<Buttons>();
        var root = canvas.Transform;

        hud.playAreaUi = BuildPlayArea(world, root, hud, buttons);
        hud.levelsStartText = BuildStartCaptions(world, hud.playAreaUi.Transform);
        hud.storyUi = BuildStory(world, root, hud, buttons);
        hud.pauseUi = BuildPause(world, root, hud, buttons);
        hud.exitUi = BuildExit(world, root, buttons);
        hud.levelComplete = BuildCompletion(world, root, hud, buttons);
        hud.levelFail = BuildFail(world, root, buttons);
        hud.levelfailvideo = BuildContinue(world, root, buttons);
        BuildBlowFeedback(world, root, hud);
        return hud;
    }
}
