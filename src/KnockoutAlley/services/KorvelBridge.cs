using System.Runtime.InteropServices;

namespace KnockoutAlley.Services;

/// <summary>
/// What start-up asks of the device bridge: the exit page's loading, the processor family and the update
/// dialog. Without the bridge (a world built without it) the dialog is answered as a decline, so start-up goes on.
/// </summary>
internal static class KorvelBridge
{
    public static void LoadWebView(World world) => KorvelLibHandler_Korvel.Instance?.LoadWebView();

    /// <summary>
    /// The first three letters of the system's name for the process's architecture, upper-case: "X86",
    /// "ARM", "AAR"; the bridge's answer when there is one.
    /// </summary>
    public static string GetArchitecture()
        => KorvelLibHandler_Korvel.Instance?.GetArchitecture() ?? ProcessorFamily(RuntimeInformation.ProcessArchitecture);

    internal static string ProcessorFamily(Architecture architecture)
    {
        // The names a Linux system gives (uname -m), which the device's own check reads.
        var name = architecture switch
        {
            Architecture.X64 => "x86_64",
            Architecture.X86 => "x86",
            Architecture.Arm => "armv7l",
            Architecture.Arm64 => "aarch64",
            _ => architecture.ToString(),
        };
        return name[..Math.Min(3, name.Length)].ToUpperInvariant();
    }

    public static void ShowUpdateDialog(PluginManager coordinator, string message, string positive, string negative)
    {
        if (KorvelLibHandler_Korvel.Instance is { } bridge)
        {
            bridge.ShowAlertDialog(message, positive, negative, NativeDialogType.UPDATEPOPUP);
            return;
        }
        coordinator.World.Log.Info($"Update::::{message} [{positive}] [{negative}]");
        coordinator.OnUpdateVersionCancel();
    }
}
