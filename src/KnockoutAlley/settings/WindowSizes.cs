namespace KnockoutAlley.Settings;

/// <summary>The window sizes the settings page steps through, all of the landscape reference shape.</summary>
public static class WindowSizes
{
    public static readonly (int Width, int Height)[] Offered = [(960, 540), (1280, 720), (1600, 900), (1920, 1080)];

    public static bool IsOffered(int width, int height) => Array.IndexOf(Offered, (width, height)) >= 0;

    /// <summary>The size after (<paramref name="width"/>, <paramref name="height"/>), wrapping round; an unknown size steps to the first.</summary>
    public static (int Width, int Height) Next(int width, int height) => Offered[(Array.IndexOf(Offered, (width, height)) + 1) % Offered.Length];
}
