using KnockoutAlley.Desktop.Backend;
using KnockoutAlley.Tests.Game.Services;

namespace KnockoutAlley.Tests.Game.Accounts;

/// <summary>A new player's game from its start-up scene to the login page, offline or on a real embedded backend.</summary>
internal sealed class LoginWorld : IDisposable
{
    private readonly EmbeddedBackend? _backend;

    public LoginWorld(TempFolder folder, string? settings = null, bool online = false, bool newPlayer = true)
    {
        _backend = online ? EmbeddedBackend.Start(folder.Root, TextWriter.Null) : null;
        Game = new StartupWorld(folder.File("data"), _backend?.Address, settings: settings,
            web: _backend == null ? null : BackendWebClient.For(_backend), newPlayer: newPlayer);
    }

    public StartupWorld Game { get; }
    public World World => Game.World;
    public StoredPreferences Prefs => World.Platform.Prefs;
    public string Scene => World.Scenes.Active.Name;

    public void TickUntilScene(string name, int limit = 2000)
    {
        Game.TickUntil(() => Scene == name, limit);
        Assert.Equal(name, Scene);
    }

    /// <summary>Taps the active button of that name, as a script's "button" event does, then lets its answers come.</summary>
    public void Press(string name, int ticks = 30)
    {
        var button = World.Find(name)?.GetComponent<Button>();
        Assert.True(button is { IsActiveAndEnabled: true }, $"no active button \"{name}\" in {Scene}");
        button.Click();
        Ticks(ticks);
    }

    public void Ticks(int count) => Game.TickUntil(() => false, count);

    public void Dispose()
    {
        Game.Dispose();
        _backend?.Dispose();
    }
}
