/*
 * Runs the game headless against a stub backend that answers the probe late, and checks in the
 * dump that start-up still went online. Component reads the dump the run has written, so it can be
 * called only after Program.Run has returned.
 */
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Services;

/// <summary>A headless run with a backend waits for its answers, however far its ticks run ahead of the server.</summary>
[Collection(GameCollection.Name)]
public sealed class StartupHeadlessRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private JsonElement Component(string name)
    {
        var dump = JsonDocument.Parse(File.ReadAllText(_folder.File("dump.json"))).RootElement;
        // Single makes it an error if the dump holds no coordinator or more than one.
        return dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == StartupScene.CoordinatorName)
            .GetProperty("components").GetProperty(name);
    }

    [Fact]
    public void A_probe_answered_after_a_second_and_a_half_still_finds_the_network_in_a_headless_run()
    {
        using var backend = new StartupStubBackend().Healthy();
        // The answer takes 1.5 s of real time while the run asks for 1 s of game time. Headless
        // ticks pass faster than that, so the network is found only if the run waits for the
        // reply.
        backend.Answer(ServiceAddresses.ProbePath, 200, "ok", delayMilliseconds: 1500);
        var stderr = new StringWriter();

        int exit = Program.Run(["--headless", "--seconds", "1", "--services", backend.Address.ToString(), "--data-dir", _folder.File("data"), "--dump", _folder.File("dump.json")],
            new StringWriter(), stderr, new KnockoutAlleyGame(), null);

        Assert.True(exit == 0, stderr.ToString());
        Assert.True(Component(nameof(PluginManager)).GetProperty(nameof(PluginManager.isInternetAvailable)).GetBoolean());
        Assert.True(Component(nameof(ServerDataHandler)).GetProperty(nameof(ServerDataHandler.isInitilized)).GetBoolean());
        // Exactly one request also shows that waiting did not make the game ask again.
        Assert.Equal(1, backend.Count(ServiceAddresses.BaseDataPath));
    }
}
