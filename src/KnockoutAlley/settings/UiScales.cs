namespace KnockoutAlley.Settings;

/// <summary>The UI scales the settings page steps through, in percent.</summary>
public static class UiScales
{
    public const int Normal = 100;
    public static readonly int[] Offered = [100, 110, 120, 130, 140, 150];

    public static bool IsOffered(int percent) => Array.IndexOf(Offered, percent) >= 0;
}
