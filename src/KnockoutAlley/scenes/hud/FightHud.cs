
namespace KnockoutAlley.Scenes.Hud;

/// <summary>
/// Builds a fight scene's HUD canvas: the play area with the bars, stars and figures, the theme's start
/// caption, the story panel, the pause and quit pages, the completion, fail and continue pages, and the
/// level-end, rate and share pop-ups over them, every button bound to the scene's <see cref="Buttons"/> or its pop-up's flow.
/// </summary>
public static partial class FightHud
{
    public const string ObjectName = "FightHud";
    public const int SortOrder = 10;

    /// <summary>The HUD; given the level flow, the skip-level, game-over, rate and share pop-ups are handed to it.</summary>
    public static UiManager Create(World world, GameManager? level = null)
    {
        TimerScript.Ensure(world);
        var canvas = UiBuilder.Canvas(world, ObjectName, SortOrder);
        var hud = canvas.SceneObject.AddComponent<UiManager>();
        var buttons = canvas.SceneObject.AddComponent<Buttons>();
        var next = canvas.SceneObject.AddComponent<CheckForNext>();
        canvas.SceneObject.AddComponent<PauseWhenAway>();
        var root = canvas.Transform;

        hud.playAreaUi = BuildPlayArea(world, root, hud, buttons);
        hud.levelsStartText = BuildStartCaptions(world, hud.playAreaUi.Transform);
        BuildCaptions(world, root);
        hud.storyUi = BuildStory(world, root, hud, buttons);
        hud.pauseUi = BuildPause(world, root, hud, buttons);
        hud.exitUi = BuildExit(world, root, buttons);
        hud.levelComplete = BuildCompletion(world, root, hud, buttons, next);
        hud.levelFail = BuildFail(world, root, buttons);
        hud.levelfailvideo = BuildContinue(world, root, buttons);
        BuildBlowFeedback(world, root, hud);

        canvas.SceneObject.AddComponent<HighContrastHud>().bars = [hud.playerHealth, hud.scoreBarDown];

        BuildWatchForCoinsPopUp(world, root, hud.levelFail);
        var skipLevel = BuildSkipLevelPopUp(world, root);
        var gameOver = BuildGameOverPopUp(world, root, buttons);
        // Over the completion page, which enters after them.
        var share = BuildSharePopUp(world, root);
        var rate = BuildRatePopUp(world, root);
        canvas.SceneObject.AddComponent<RatePopHandler>().RatePopObj = rate;
        next.FactObj = BuildFactScreen(world, root);
        next.TotalScore = hud.totalScoreVal;
        if (level != null)
        {
            level.SkipLevelPopUp = skipLevel;
            level.GameOverPopUp = gameOver;
            level.ratePopUp = rate;
            level._sharepopup = share;
        }
        return hud;
    }
}
