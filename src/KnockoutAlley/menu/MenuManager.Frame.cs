namespace KnockoutAlley.Menu;

/// <summary>Each frame: the coin balance from its stored value, and the time scale easing back after the opening.</summary>
public sealed partial class MenuManager
{
    public const float TimeScaleSmoothing = 1f;

    protected override void Update()
    {
        // A fight or a reward writes the stored balance directly, so it is read afresh every frame.
        int balance = World.Platform.Prefs.GetInt(nameof(playerprefsStrings.totalScore));
        StaticVariables.totalScore = balance;
        totalScore?.SetNumber(balance);
        totalscore_menu?.SetNumber(balance);

        if (increase && storyUi is not { ActiveInHierarchy: true })
            World.Time.TimeScale = GameMath.SmoothDamp(World.Time.TimeScale, 1f, ref tVelocity, TimeScaleSmoothing, World.Time.DeltaTime);

        ReadKeys();
    }
}
