using System.Collections;

namespace KnockoutAlley.Menu;

/// <summary>
/// The opening of the first menu visit of a launch: the camera's own clip ends, the opponent runs in, the
/// player figure's flip kick floors it in slow motion, and on the first launch ever the story text follows.
/// Every wait is in game time.
/// </summary>
public sealed partial class MenuManager
{
    public const float OpeningTimeScale = 0.8f;
    public const float SlowMotionTimeScale = 0.2f;
    public const float FollowDelay = 0.8f;
    public const float KickDelay = 2.5f;
    public const float OpponentRunSeconds = 3f;
    public const float RunStopsAfter = 0.4f;
    public const float FallAfter = 0.3f;
    public const float StoryDelay = 1.8f;
    public const float FallFollowSpeed = 0.5f;

    /// <summary>The event at the end of the camera's opening clip.</summary>
    public void OnCompleteAnimation()
    {
        if (StaticVariables.introShown) return;
        var cameraClip = GetComponent<Animator>();
        if (cameraClip != null) cameraClip.Enabled = false;
        World.Time.TimeScale = OpeningTimeScale;
        if (target != null) Transform.LookAt(target.Position);
        enemy?.SetBool(FigureParameters.Run, true);
        Invoke(nameof(After), FollowDelay);
        Invoke(nameof(completeAnimRun), KickDelay);
        if (enemy?.Transform.Parent is { } runner)
            World.Tweens.Move(runner.SceneObject, OpponentRunEnd,
                new TweenOptions { Duration = OpponentRunSeconds, Ease = Ease.Linear, WorldSpace = true });
    }

    /// <summary>The camera starts following its target.</summary>
    public void After() => moveTosecond = true;

    public void completeAnimRun()
    {
        player?.SetTrigger(FigureParameters.Hit);
        StartRoutine(OffRun());
    }

    /// <summary>The opponent stops, then falls in slow motion while the camera turns back to the main menu.</summary>
    public IEnumerator OffRun()
    {
        yield return new WaitForSeconds(RunStopsAfter);
        enemy?.SetBool(FigureParameters.Run, false);
        yield return new WaitForSeconds(FallAfter);
        World.Time.TimeScale = SlowMotionTimeScale;
        enemy?.SetTrigger(FigureParameters.Dead);
        enemy?.GetComponentInChildren<FaceExpression>()?.KnockOut();
        followSpeed = FallFollowSpeed;
        target = defaultTarget;
        if (World.Platform.Prefs.GetString(IntroTextShownKey) != "true") Invoke(nameof(AfterDelay), StoryDelay);
        else OnStoryNextClick();
        StaticVariables.introShown = true;
        increase = true;
    }

    /// <summary>Time stands still for the story text, shown once per installation.</summary>
    public void AfterDelay()
    {
        World.Time.TimeScale = 0f;
        storyUi?.SetActive(true);
        World.Platform.Prefs.SetString(IntroTextShownKey, "true");
    }
}
