namespace KnockoutAlley.Platform;

/// <summary>
/// The game's one way to show a toast: through the device bridge, whose screen also writes it to the log;
/// a scene entered without the bridge (from the command line, in a test) gets the log line alone.
/// </summary>
public static class Toast
{
    public static void Show(World world, string message)
    {
        if (KorvelLibHandler_Korvel.Instance is { } bridge) bridge.ShowToast(message);
        else world.Log.Info(message);
    }
}
