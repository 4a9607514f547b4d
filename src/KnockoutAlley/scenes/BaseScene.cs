namespace KnockoutAlley.Scenes;

/// <summary>"BaseScene", build index 1: it passes on to the game's first scene.</summary>
public static class BaseScene
{
    public const string Name = "BaseScene";

    public static void Build(World world)
    {
        world.CreateObject("FirstSceneLoader").AddComponent<FirstSceneHandOff>();
    }
}
