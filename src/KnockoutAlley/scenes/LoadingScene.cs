namespace KnockoutAlley.Scenes;

/// <summary>The loading scene: a picture, a hint and a progress bar while the next scene loads.</summary>
public static class LoadingScene
{
    public const string Name = LevelProgress.SceneName;

    public static void Build(World world)
    {
    }
}
