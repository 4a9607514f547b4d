
namespace KnockoutAlley.Flow;

/// <summary>
/// Decides whether the completion page's "next" first shows a fight fact: on the first play of the second
/// level ever, and after every <see cref="TimeDelay"/> seconds of play on the levels after it. It also
/// keeps the completion page's coin balance up to date.
/// </summary>
public sealed class CheckForNext : Component
{
    public const float PlaySecondsBetweenFacts = 240f;
    public const float FactSeconds = 5f;
    public const string ShareFactFirst = "ShareFactFirst";
    /// <summary>The scene a fact screen leads to: the menu, loaded directly.</summary>
    public const int SceneAfterFact = 3;

    public static CheckForNext? myScript;

    public float TimeDelay;
    public bool Is_FactShow;
    public SceneObject? is_factclose;
    public SceneObject? FactObj;
    public int[] Rewards = [];
    public bool Is_CameFromFactShare;
    public Text? TotalScore;

    protected override void Awake() => myScript = this;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    protected override void Start()
    {
        TimeDelay = PlaySecondsBetweenFacts;
        Is_CameFromFactShare = false;
    }

    protected override void Update()
    {
        int level = StaticVariables.selectedLevel;
        var prefs = World.Platform.Prefs;
        if (level == 1 && !prefs.HasKey(ShareFactFirst))
        {
            Arm();
            ResetClock();
            prefs.SetString(ShareFactFirst, "true");
        }
        else if (level >= 1 && !Is_FactShow && TimerScript.myScript is { } clock && clock.TimerTimeInSec >= TimeDelay)
        {
            Arm();
            ResetClock();
        }
        TotalScore?.SetNumber(StoredCoins.Balance(World));
    }

    private void Arm()
    {
        Is_CameFromFactShare = true;
        Is_FactShow = true;
    }

    private static void ResetClock()
    {
        if (TimerScript.myScript is { } clock) clock.TimerTimeInSec = 0f;
    }

    /// <summary>The completion page's "next": a fight fact for a while when armed, else back to level selection.</summary>
    public void CheckForWhatNext()
    {
        if (!Is_FactShow)
        {
            MenuTrip.ToLevelSelection(World);
            return;
        }
        FactObj?.SetActive(true);
        Invoke(nameof(closeshow), FactSeconds);
    }

    public void closeshow()
    {
        FactObj?.SetActive(false);
        World.Scenes.LoadScene(SceneAfterFact);
    }
}
