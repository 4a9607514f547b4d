namespace KnockoutAlley.Platform;

/// <summary>Puts the games handler on the coordinator's persistent object, with the screens the games service draws.</summary>
public static class PlayGamesInstall
{
    public static GooglePlayGamesHandler AddTo(World world, SceneObject coordinator)
    {
        if (GamesScreens.Instance == null) GamesScreensBuilder.Build(world);
        return coordinator.AddComponent<GooglePlayGamesHandler>();
    }
}
