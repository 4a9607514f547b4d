namespace KnockoutAlley.Menu;

/// <summary>
/// The daily bonus page: opens itself a second of game time after the menu starts while today's bonus is
/// unclaimed (pausing the game under it), marks today's day button, and pays today's bonus once. From the
/// keyboard, Enter or Space presses the marked button while it can pay and closes the page after; Escape
/// closes it.
/// </summary>
public sealed class DailyBonusUIHandler : Component
{
    public static DailyBonusUIHandler? _instance;

    public const int Days = 6;
    /// <summary>Coins for streak days 1 to 6.</summary>
    public static readonly int[] DayBonus = [100, 250, 250, 500, 750, 1000];
    public const float PageDelay = 1f;

    public SceneObject? DailyBonusObj;
    /// <summary>Today's marker on each day's button, days 1 to 6 at 0 to 5.</summary>
    public Image?[] _ButtonImg = new Image?[Days];
    /// <summary>The highlight of each day's button, by day number (entry 0 is not used).</summary>
    public Image?[] _HighLight = new Image?[Days + 1];
    /// <summary>The entry on the menu that leads to the page, shown while today's bonus is unclaimed.</summary>
    public Image? _dailyBonus;
    public int mi_dayCount;
    public int mi_claimed;

    private static readonly string CoinsKey = nameof(playerprefsStrings.totalScore);

    /// <summary>
    /// Up over the menu, so the menu leaves the keys to it. The menu's controller is built before the
    /// pages and updates first, so it still sees the page up on the tick a key closes it.
    /// </summary>
    public bool HoldsKeys => DailyBonusObj is { ActiveInHierarchy: true };

    protected override void OnEnable() => _instance ??= this;

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        var prefs = World.Platform.Prefs;
        mi_dayCount = prefs.GetInt(GlobalVariables.dailyBonusDaysCount);
        mi_claimed = prefs.GetInt(GlobalVariables.dailyBonusClaimed);
        if (mi_claimed != 0)
        {
            _dailyBonus?.SceneObject.SetActive(false);
        }
        else
        {
            _dailyBonus?.SceneObject.SetActive(true);
            Invoke(nameof(CallBonus), PageDelay);
        }
        setDataBasedOnSelected();
    }

    protected override void Update()
    {
        if (DailyBonusObj is not { ActiveInHierarchy: true }) return;
        var input = World.Input;
        bool back = input.BackPressed;
        bool confirm = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        if (!(back || confirm)) return;
        if (back) input.AnswerBack();
        bool payable = mi_claimed == 0 && mi_dayCount >= 1 && mi_dayCount <= Days;
        if (confirm && payable) Claim(mi_dayCount);
        else ClosePage();
    }

    public void CallBonus()
    {
        DailyBonusObj?.SetActive(true);
        World.Time.TimeScale = 0f;
    }

    /// <summary>
    /// Marks today's day button and its highlight. Day 6 marks its own button, which pays day 6; later
    /// days of an unbroken streak keep day 6's mark, which pays nothing until the streak starts again.
    /// </summary>
    public void setDataBasedOnSelected()
    {
        foreach (var marker in _ButtonImg)
        {
            if (marker == null) continue;
            marker.RaycastTarget = false;
            marker.SceneObject.SetActive(false);
        }
        int day = Math.Min(World.Platform.Prefs.GetInt(GlobalVariables.dailyBonusDaysCount), Days);
        if (day < 1) return;
        _ButtonImg[day - 1]?.SceneObject.SetActive(true);
        if (day < _HighLight.Length) _HighLight[day]?.SceneObject.SetActive(true);
    }

    /// <summary>A day button: pays that day's bonus when it is today's streak day and not yet claimed; un-pauses the game in any case.</summary>
    public void Claim(int claimBonus)
    {
        World.Time.TimeScale = 1f;
        if (claimBonus < 1 || claimBonus > Days) return;
        if (mi_dayCount != claimBonus || mi_claimed != 0) return;

        _ButtonImg[claimBonus - 1]?.SceneObject.SetActive(false);
        _dailyBonus?.SceneObject.SetActive(false);
        mi_claimed = 1;
        var prefs = World.Platform.Prefs;
        prefs.SetInt(GlobalVariables.dailyBonusClaimed, 1);
        // Only the stored balance: the menu reads it back into the game state every frame.
        prefs.SetInt(CoinsKey, CoinBalance.Add(prefs.GetInt(CoinsKey), DayBonus[claimBonus - 1]));
    }

    /// <summary>The menu's entry: opens the page now rather than after the start's delay.</summary>
    public void OpenFromMenu()
    {
        CancelInvoke(nameof(CallBonus));
        CallBonus();
    }

    /// <summary>The page's close control: hides it and un-pauses the game.</summary>
    public void ClosePage()
    {
        DailyBonusObj?.SetActive(false);
        World.Time.TimeScale = 1f;
    }
}
