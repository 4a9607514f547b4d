using System.Numerics;

namespace KnockoutAlley.Tests.Game.Languages;

/// <summary>The game configured as a run configures it (so with its translation table), on a scene of choice.</summary>
internal sealed class LanguageWorld
{
    public readonly World World;

    /// <param name="before">Runs once the world is made, before the scene loads: stored choices, progress.</param>
    public LanguageWorld(string scene, string? dataFolder = null, string systemLanguage = "English", Action<World>? before = null)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        World = new World(new WorldOptions { Scenes = game.Scenes, DataFolder = dataFolder, SystemLanguage = systemLanguage });
        World.Input.ScreenSize = new Vector2(1280, 720);
        Bonus.GiftsTaken.Store(World);
        before?.Invoke(World);
        game.Configure(World, null);
        World.Scenes.LoadScene(scene);
        World.Tick();
    }

    public LanguageHandler Handler => LanguageHandler.Instance!;

    /// <summary>Every scene of the game.</summary>
    public static readonly string[] Scenes = [.. new KnockoutAlleyGame().Scenes.Names];

    /// <summary>Every label of the loaded scenes and of those kept across loads, shown or not.</summary>
    public List<Text> Labels() => World.Scenes.AllRoots.SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: true)).ToList();
}
