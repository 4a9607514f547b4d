namespace KnockoutAlley.Platform;

/// <summary>Puts the device bridge on the coordinator's persistent object, with the screens it draws over the game.</summary>
public static class DeviceBridgeInstall
{
    /// <summary>The reminders a player finds on the phone a day, two and three days after leaving the game.</summary>
    public static readonly string[] ReminderTexts =
    [
        "Your fighter is waiting in the alley. Come back and fight!",
        "New opponents have shown up. Time to knock them out!",
        "Your daily bonus coins are ready to collect.",
    ];

    public static KorvelLibHandler_Korvel AddTo(World world, SceneObject coordinator)
    {
        if (DeviceScreens.Instance == null) DeviceScreensBuilder.Build(world);
        coordinator.AddComponent<MainThread>();
        var bridge = coordinator.AddComponent<KorvelLibHandler_Korvel>();
        coordinator.AddComponent<LocalNotificationHandler_Korvel>().notificationTexts = [.. ReminderTexts];
        return bridge;
    }
}
