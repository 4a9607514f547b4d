namespace KnockoutAlley.Menu;

/// <summary>
/// Counts the rewarded videos towards the video tattoo: the reward bridge calls <see cref="Watched"/> for
/// each video of that kind watched to the end.
/// </summary>
public static class VideoTattoo
{
    public const string UnlockedToast = "Congratulations Tatoo is Unlocked..!";

    public static string LeftToast(int left) => "Watch " + left + " more video's to Unlock the Tatoo";

    /// <summary>One video fewer to watch; the last one unlocks the tattoo. Outside the menu nothing is counted.</summary>
    public static void Watched(World world)
    {
        var menu = MenuManager._instance;
        if (menu == null) return;
        var prefs = world.Platform.Prefs;
        int left = prefs.GetInt(MyGamePrefs.videocount, MenuManager.VideosForTattoo) - 1;
        prefs.SetInt(MyGamePrefs.videocount, left);
        menu.videocount?.SetNumber(left);
        if (left == 0)
        {
            MenuUnlockElementCheck.myScript?.Videounlocktatoo();
            Toast.Show(world, UnlockedToast);
        }
        else
        {
            Toast.Show(world, LeftToast(left));
        }
    }
}
