namespace KnockoutAlley.Platform.Analytics;

/// <summary>The one path behind the four analytics stand-ins: the outbox on the coordinator's object.</summary>
internal static class AnalyticsStandIn
{
    public static void Add(World world, string service, string name, double? value, Dictionary<string, string>? parameters)
    {
        // A tick played again after a rollback sent its events the first time.
        if (world.IsResimulating) return;
        if (AnalyticsOutbox.Instance is { } outbox) outbox.Add(service, name, value, parameters);
        else world.Log.Info($"{AnalyticsQueueFile.LogPrefix} no analytics outbox; the {service} event {LogText.Quote(name)} is not kept.");
    }
}
