using System.Net.Http.Headers;
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Accounts;

/// <summary>
/// One installation of the game on its own data folder, started from its start-up scene against the real
/// backend, with a player's hands on the games service's dialog.
/// </summary>
internal sealed class GamesInstallation : IDisposable
{
    private readonly Services.StartupWorld _game;

    public GamesInstallation(EmbeddedBackend backend, string dataFolder)
    {
        DataFolder = dataFolder;
        Backend = backend;
        _game = new Services.StartupWorld(dataFolder, backend.Address, web: BackendWebClient.For(backend));
        _game.TickUntil(() => _game.Loaded.Contains(MenuScene.Name));
        Assert.Contains(MenuScene.Name, _game.Loaded);
    }

    public string DataFolder { get; }
    public EmbeddedBackend Backend { get; }
    public World World => _game.World;
    public MemoryLogSink Lines => _game.Lines;
    public PluginManager Coordinator => PluginManager.Instance!;
    public GooglePlayGamesHandler Games => GooglePlayGamesHandler.Instance!;
    public GamesScreens Screens => GamesScreens.Instance!;
    public GameData Record => GameDataHandler.Instance!.GameData!;
    public string CredentialPath => Path.Combine(DataFolder, GamesCredential.FileName);

    public void Tick(int ticks = 1) => _game.TickUntil(() => false, ticks);

    public void TickUntil(Func<bool> done) => Assert.True(_game.TickUntil(done) < 2000, "the games service did not answer");

    /// <summary>Signs in through the dialog, which must be showing or about to show, as a player types it.</summary>
    public void AnswerSignIn(string name, string password)
    {
        TickUntil(() => Screens.SignInShown);
        Type(name);
        Press(Key.Tab);
        Type(password);
        Press(Key.Enter);
        TickUntil(() => Games.isSignIn || Screens.SignInShown);
    }

    public void SignInWithButton(string name, string password)
    {
        Coordinator.GoogleSignIn();
        AnswerSignIn(name, password);
        Assert.True(Games.isSignIn);
    }

    public void Type(string text)
    {
        foreach (char c in text) World.Input.EnqueueText(c);
        Tick();
    }

    public void Press(Key key)
    {
        World.Input.EnqueueKey(key, true);
        Tick();
        World.Input.EnqueueKey(key, false);
        Tick();
    }

    /// <summary>What the server holds for the signed-in player, asked with his kept token.</summary>
    public async Task<JsonElement> ServerAsync(string path)
    {
        var token = JsonDocument.Parse(File.ReadAllText(CredentialPath)).RootElement.GetProperty("token").GetString();
        using var http = new HttpClient { BaseAddress = Backend.Address };
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        Assert.True(response.IsSuccessStatusCode, $"{path}: {(int)response.StatusCode} {text}");
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    public void Dispose() => _game.Dispose();
}
