namespace KnockoutAlley.Fight;

/// <summary>The online choices kept between matches: the input delay, and the last address or code joined.</summary>
public static class OnlinePrefs
{
    public const string InputDelayKey = "versusInputDelay";
    public const string JoinKey = "versusJoin";

    public static int InputDelay(World world) => Math.Clamp(world.Platform.Prefs.GetInt(InputDelayKey), 0, OnlineChoice.MaxInputDelay);

    public static void SaveInputDelay(World world, int delay) => world.Platform.Prefs.SetInt(InputDelayKey, delay);

    public static string Join(World world) => VersusLobby.Typeable(world.Platform.Prefs.GetString(JoinKey));

    public static void SaveJoin(World world, string typed) => world.Platform.Prefs.SetString(JoinKey, typed);
}
