namespace KnockoutAlley.Services;

/// <summary>Shows its scene's rate panel after a level that earns the rate prompt, for any scene that wants to ask.</summary>
public sealed class RatePopHandler : Component
{
    public static RatePopHandler? Instance;

    public SceneObject? RatePopObj;

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ShowRatePopUp(int levelNumber)
    {
        if (RatePopObj != null && PromptLevels.RateDue(ServerDataHandler.Instance?.BaseData, GameDataHandler.Instance?.GameData, levelNumber))
            RatePopObj.SetActive(true);
    }
}
