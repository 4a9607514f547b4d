using System.Text.Json;

namespace KnockoutAlley.Runtime.Hosting;

/// <summary>Everything the host needs to know about a game to run it, headless or in a window.</summary>
public interface IGameDefinition
{
    /// <summary>
    /// The player-facing name, such as "Night Bus". It also names the game's folders (spaces removed)
    /// and its log file (lower case, spaces as hyphens, ".log").
    /// </summary>
    string ProductName { get; }

    string Version { get; }

    string PackageId { get; }

    SceneList Scenes { get; }

    /// <summary>The scene a run starts in when none is asked for.</summary>
    string StartScene { get; }

    /// <summary>How many levels --level chooses from (indices 0 to LevelCount − 1); 0 for a game without levels.</summary>
    int LevelCount => 0;

    /// <summary>The scene that plays a level index.</summary>
    string SceneOfLevel(int level) => StartScene;

    /// <summary>Makes a level index the one about to be played, as the game's own choice of a level would; called after <see cref="Configure"/>, before the first scene loads.</summary>
    void ChooseLevel(World world, int level)
    {
    }

    /// <summary>Classes whose static fields the state snapshot lists under "statics".</summary>
    IEnumerable<Type> StaticStateTypes { get; }

    /// <summary>Puts static state back to how a fresh process has it, so runs in one process repeat exactly.</summary>
    void ResetStaticState();

    /// <summary>Called once the world exists and before the first scene loads.</summary>
    /// <param name="settings">the service settings object given with --settings, if any</param>
    void Configure(World world, JsonElement? settings);

    /// <summary>
    /// One tick's slot of the run: a tick, unless the game runs its ticks itself for a while (an online
    /// match waits for the other device, or plays ticks again after a rollback).
    /// </summary>
    void Step(World world) => world.Tick();

    /// <summary>
    /// The game's automatic player for --autoplay: an input source the host feeds before every tick, after
    /// the input script if there is one. Null when the game has none.
    /// </summary>
    IInputSource? CreateAutoplayer(World world) => null;
}
