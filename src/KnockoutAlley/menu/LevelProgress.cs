
namespace KnockoutAlley.Menu;

/// <summary>The loading scene's progress: which scene it goes on to load.</summary>
public sealed class LevelProgress : Component
{
    public const string SceneName = "Loading";

    /// <summary>The scene the loading scene loads next; kept for the whole run of the game.</summary>
    public static string loadLevelName = "";
}
