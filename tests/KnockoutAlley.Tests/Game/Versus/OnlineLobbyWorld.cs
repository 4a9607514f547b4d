using KnockoutAlley.Desktop.Backend;

namespace KnockoutAlley.Tests.Game.Versus;

/// <summary>
/// The two-player scene on its lobby, talking over real HTTP to the embedded <paramref name="backend"/> (null: none).
/// Like a headless run it waits after each tick for that tick's requests, so an answer arrives on the next.
/// Without <paramref name="gameBackend"/> the game is not told the backend's address, only reaches it.
/// </summary>
internal sealed class OnlineLobbyWorld : IDisposable
{
    private readonly HttpWebClient _web;
    private readonly SettledWebClient _settled;

    public OnlineLobbyWorld(EmbeddedBackend? backend = null, string? dataFolder = null, bool gameBackend = true)
    {
        GameStaticState.Reset();
        _web = BackendWebClient.For(backend);
        _settled = new SettledWebClient(_web);
        var scenes = new SceneList().Add(MultiPlayerScene.Name, MultiPlayerScene.Build);
        World = new World(new WorldOptions { Scenes = scenes, BackendAddress = gameBackend ? backend?.Address : null, WebClient = _settled, DataFolder = dataFolder });
        World.Scenes.LoadScene(MultiPlayerScene.Name);
        Tick();
    }

    public World World { get; }
    public MultiPlayerMatch Match => MultiPlayerMatch._instance!;
    public VersusLobby Lobby => Match.hud!.lobby!.GetComponent<VersusLobby>()!;
    public string Message => Lobby.messageText!.Content;

    public void Tick()
    {
        World.Tick();
        _settled.WaitForPending();
    }

    public void Press(Key key)
    {
        World.Input.EnqueueKey(key, true);
        Tick();
        World.Input.EnqueueKey(key, false);
        Tick();
    }

    public void Type(string text)
    {
        foreach (char c in text) World.Input.EnqueueText(c);
        Tick();
    }

    /// <summary>A click on the lobby's button of that name, as a tap on it would make.</summary>
    public void Click(string name)
    {
        var button = Match.hud!.lobby!.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == name);
        button.Click();
        Tick();
    }

    /// <summary>To the online page's host or join role, with the mouse.</summary>
    public void GoOnline(OnlineRole role)
    {
        Click("OnlineButton");
        Click(role == OnlineRole.Host ? "HostButton" : "JoinButton");
        Tick();
    }

    public void Dispose() => _web.Dispose();
}
