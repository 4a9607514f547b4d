using System.Globalization;
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Online;

/// <summary>
/// Two processes of the built game play an online match over loopback: the host on its port, the guest
/// joining it directly or through a simulated network of 80 ms delay, 20 ms jitter and 5 % loss.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class OnlineMatchProcessTests : IDisposable
{
    private const int InputDelay = 2;
    private const string MatchSeconds = "40";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(150);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Each plays from the left half of his own keyboard: the host high-kicks and punches to the right,
    // the guest to the left, faster at first and slower later, so both land blows and the host comes back.
    private static readonly string[] HostKeys = ["E", "D"];
    private static readonly string[] GuestKeys = ["Q", "A"];

    private static List<(double Time, string Key)> Presses(string[] keys, double start, Func<double, double> every, double end)
    {
        var presses = new List<(double, string)>();
        int i = 0;
        for (double t = start; t < end; t += every(t)) presses.Add((t, keys[i++ % keys.Length]));
        return presses;
    }

    private static readonly List<(double Time, string Key)> Host = Presses(HostKeys, 2.0, t => t < 9 ? 0.9 : 0.55, 30);
    private static readonly List<(double Time, string Key)> Guest = Presses(GuestKeys, 2.2, t => t < 9 ? 0.55 : 1.0, 30);

    private static string Script(IEnumerable<(double Time, string Key)> presses) =>
        string.Concat(presses.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Time:F4} key {p.Key}\n")));

    /// <summary>
    /// The same presses on one machine: the lobby's Enter on the tick the online match begins, each press
    /// as many ticks later as the online input delay lets it act, the guest's on the right half.
    /// </summary>
    private static string LocalScript()
    {
        var right = new Dictionary<string, string> { ["Q"] = "U", ["A"] = "J" };
        double shift = InputDelay / 60.0;
        var presses = Host.Select(p => (p.Time + shift, p.Key)).Concat(Guest.Select(p => (p.Time + shift, right[p.Key]))).OrderBy(p => p.Item1);
        return "0.0167 key Enter\n" + Script(presses);
    }

    /// <param name="idle">nobody presses anything, so the first round goes on for as long as the run</param>
    private (GameProcess Host, GameProcess Guest) Play(int hostPort, int joinPort, string seconds = MatchSeconds, bool idle = false)
    {
        var host = new GameProcess(_folder, "host", "--seed", "3", "--seconds", seconds, "--script", _folder.Write("host.txt", idle ? "" : Script(Host)),
            "--versus-host", hostPort.ToString(CultureInfo.InvariantCulture), "--input-delay", InputDelay.ToString(CultureInfo.InvariantCulture));
        var guest = new GameProcess(_folder, "guest", "--seed", "4", "--seconds", seconds, "--script", _folder.Write("guest.txt", idle ? "" : Script(Guest)),
            "--versus-join", "127.0.0.1:" + joinPort.ToString(CultureInfo.InvariantCulture), "--input-delay", InputDelay.ToString(CultureInfo.InvariantCulture));
        return (host, guest);
    }

    /// <summary>What decides a match, as the state dump shows it: score, phase, both health bars, both fighters.</summary>
    private static string Outcome(JsonElement dump)
    {
        var match = HeadlessRun.Component(dump, nameof(MultiPlayerMatch));
        var parts = new List<string>();
        foreach (var field in new[] { "phase", "round", "hostRounds", "guestRounds", "winner", "hostLanded", "guestLanded" })
            parts.Add(field + "=" + match.GetProperty(field));
        foreach (var o in dump.GetProperty("objects").EnumerateArray())
        {
            var components = o.GetProperty("components");
            string path = o.GetProperty("path").GetString()!;
            if (path.EndsWith("Plate/Health", StringComparison.Ordinal))
                parts.Add(path + "=" + components.GetProperty("Image").GetProperty("_fillAmount"));
            if (components.TryGetProperty(nameof(CharacterControl), out var fighter))
                parts.Add($"{o.GetProperty("name")}: {o.GetProperty("position")} {fighter.GetProperty("_state")} moves {fighter.GetProperty("movesMade")}");
        }
        return string.Join("\n", parts);
    }

    [Fact]
    public void Over_a_lossy_network_both_games_end_as_the_same_presses_played_on_one_machine()
    {
        int hostPort = GameProcess.FreeUdpPort();
        using var network = new LossyUdpRelay(hostPort, delayMs: 80, jitterMs: 20, loss: 0.05, seed: 18);
        var (host, guest) = Play(hostPort, network.Port);
        using (host)
        using (guest)
        {
            Assert.Equal(0, guest.WaitForExit(Limit));
            Assert.Equal(0, host.WaitForExit(Limit));

            var local = HeadlessRun.Dump(_folder, "--scene", MultiPlayerScene.Name, "--seed", "3", "--data-dir", _folder.File("local"),
                "--seconds", MatchSeconds, "--script", _folder.Write("local.txt", LocalScript()));

            var expected = Outcome(local);
            Assert.Equal(expected, Outcome(host.Dump()));
            Assert.Equal(expected, Outcome(guest.Dump()));
            Assert.Contains("phase=result", expected);
            Assert.Contains("winner=Host", expected);
            Assert.True(network.Lost > 0, "the network lost nothing");
            Assert.DoesNotContain(" 0 rollbacks", host.LogText());
            // The side that reaches the end first leaves; nothing else may have stopped either.
            foreach (var stop in new[] { MatchStop.Desync, MatchStop.PeerLost, MatchStop.BadPeer, MatchStop.NoAnswer })
                Assert.DoesNotContain("stopped: " + stop, host.LogText() + guest.LogText());
        }
    }

    [Fact]
    public void A_guest_that_vanishes_mid_round_ends_the_match_on_the_host_within_3_s_and_changes_no_stored_progress()
    {
        int port = GameProcess.FreeUdpPort();
        var (host, guest) = Play(port, port, seconds: "60", idle: true);
        using (host)
        using (guest)
        {
            Assert.True(host.WaitForLog("Online: match begins", TimeSpan.FromSeconds(60)), host.LogText());
            // Well into the first round on both sides, which nobody wins.
            Thread.Sleep(1000);
            var prefs = Path.Combine(host.DataDir, "prefs.json");
            var storedBefore = File.ReadAllText(prefs);
            guest.Kill();
            var killed = DateTime.UtcNow;

            Assert.True(host.WaitForLog("Online: stopped: PeerLost", TimeSpan.FromSeconds(20)), host.LogText());
            var noticed = DateTime.UtcNow - killed;
            Assert.Equal(0, host.WaitForExit(Limit));

            var line = host.LogText().Split('\n').First(l => l.Contains("Online: stopped: PeerLost"));
            double silence = double.Parse(line.Split(" after ")[1].Split(' ')[0], CultureInfo.InvariantCulture);
            Assert.InRange(silence, 0.5, 3.0);
            Assert.True(noticed < TimeSpan.FromSeconds(10), $"noticed after {noticed.TotalSeconds:F1} s");
            var dump = host.Dump();
            Assert.Equal("stopped", HeadlessRun.Component(dump, nameof(MultiPlayerMatch)).GetProperty("phase").GetString());
            Assert.Contains(MatchStops.Message(MatchStop.PeerLost), Captions(dump));
            Assert.Equal(storedBefore, File.ReadAllText(prefs));
        }
    }

    [Fact]
    public void One_input_broken_on_its_way_stops_both_games_with_the_checksum_message()
    {
        int hostPort = GameProcess.FreeUdpPort();
        using var network = new LossyUdpRelay(hostPort, delayMs: 10, jitterMs: 0, loss: 0, seed: 1) { ToHost = BreakFirstMove() };
        var (host, guest) = Play(hostPort, network.Port);
        using (host)
        using (guest)
        {
            Assert.Equal(0, guest.WaitForExit(Limit));
            Assert.Equal(0, host.WaitForExit(Limit));

            foreach (var side in new[] { host, guest })
            {
                Assert.True(side.LogText().Contains("Online: stopped: Desync"), side.LogText());
                var dump = side.Dump();
                Assert.Equal("stopped", HeadlessRun.Component(dump, nameof(MultiPlayerMatch)).GetProperty("phase").GetString());
                Assert.Contains(MatchStops.Message(MatchStop.Desync), Captions(dump));
            }
        }
    }

    /// <summary>
    /// Turns the guest's first move into a flying kick in every datagram that carries it; all else passes
    /// as sent. The transport's own framing is left alone: an inputs message is found where it parses whole.
    /// </summary>
    private static Func<byte[], byte[]> BreakFirstMove()
    {
        long broken = -1;
        return datagram =>
        {
            for (int at = 0; at + 11 <= datagram.Length; at++)
            {
                if (datagram[at] != MessageCodec.ProtocolVersion || datagram[at + 1] != (byte)MessageKind.Inputs) continue;
                int length = 11 + datagram[at + 10];
                if (at + length > datagram.Length || MessageCodec.Read(datagram.AsSpan(at, length)) is not { } message) continue;
                for (int i = 0; i < message.Inputs.Length; i++)
                {
                    long tick = message.FirstTick + i;
                    if (broken < 0 && message.Inputs[i] != 0) broken = tick;
                    ref byte input = ref datagram[at + 11 + i];
                    if (tick == broken) input = (byte)((input & 0xF0) | ((int)swipes.up + 1));
                }
            }
            return datagram;
        };
    }

    private static string Captions(JsonElement dump) => string.Join("\n", dump.GetProperty("objects").EnumerateArray()
        .Where(o => o.GetProperty("active").GetBoolean() && o.GetProperty("components").TryGetProperty("Text", out _))
        .Select(o => o.GetProperty("components").GetProperty("Text").GetProperty("_content").ToString()));
}
