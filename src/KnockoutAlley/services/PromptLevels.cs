namespace KnockoutAlley.Services;

/// <summary>
/// Which levels are followed by the rate and share prompts. Rating needs the services record, the only
/// place that knows whether the player already rated; sharing asks nobody whether it was done before.
/// </summary>
public static class PromptLevels
{
    public static bool RateDue(BaseData? data, GameData? record, int level)
        => data is { RatePopUp.isEnabled: true } && data.RatePopUp.levelNumbers.Contains(level) && record is { isRated: false };

    public static bool ShareDue(BaseData? data, int level) => data != null && data.SharePopUp.levelNumbers.Contains(level);
}
