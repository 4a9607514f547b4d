namespace KnockoutAlley.Services;

/// <summary>
/// Reminder notifications while the game is away: going to the background schedules one per reminder
/// text, a day apart; coming back (and starting) cancels every one scheduled. The ids are kept under
/// "NotificationIds", each followed by "#", so the next start can cancel what a killed run left behind.
/// </summary>
public sealed class LocalNotificationHandler_Korvel : Component
{
    public const string NotificationIdsKey = "NotificationIds";
    public const int FirstId = 1000;
    public const long DayMilliseconds = 24L * 60 * 60 * 1000;

    public static LocalNotificationHandler_Korvel? Instance;

    public List<string>? notificationTexts;
    public string notificationString = "";
    public int notificationId;
    public object? allNotifications;
    public object? currentNotification;

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => CancelAll();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) ScheduleAll();
        else CancelAll();
    }

    private void ScheduleAll()
    {
        if (notificationTexts is not { Count: > 0 } texts || KorvelLibHandler_Korvel.Instance is not { } bridge) return;
        var prefs = World.Platform.Prefs;
        notificationString = prefs.GetString(NotificationIdsKey);
        for (int i = 1; i <= texts.Count; i++)
        {
            notificationId = FirstId + i;
            notificationString += notificationId + "#";
            prefs.SetString(NotificationIdsKey, notificationString);
            bridge.SetLocalNotification(notificationId, i * DayMilliseconds, LocalizedText.Of(texts[World.Random.Range(0, texts.Count)]));
        }
    }

    private void CancelAll()
    {
        if (notificationTexts is not { Count: > 0 }) return;
        if (KorvelLibHandler_Korvel.Instance is { } bridge) CancelStored(World, bridge);
    }

    /// <summary>Cancels every id stored under "NotificationIds" that reads as a positive number, and empties the list.</summary>
    public static void CancelStored(World world, KorvelLibHandler_Korvel bridge)
    {
        var prefs = world.Platform.Prefs;
        foreach (var part in prefs.GetString(NotificationIdsKey).Split('#'))
            if (int.TryParse(part, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id) && id > 0)
                bridge.CancelNotification(id);
        prefs.SetString(NotificationIdsKey, "");
    }
}
