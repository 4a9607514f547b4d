using System.Net;
using System.Net.Sockets;

namespace KnockoutAlley.Tests.Game.Online;

/// <summary>
/// A simulated network between a joining game and its host, on loopback: every datagram each way is
/// lost with a fixed chance or delivered after a delay with jitter, all drawn from a seed. The joiner
/// connects to <see cref="Port"/>; the relay passes its datagrams on to the host's port and the answers
/// back. <see cref="ToHost"/> may rewrite what the joiner sends, as a broken device would.
/// </summary>
internal sealed class LossyUdpRelay : IDisposable
{
    private readonly UdpClient _front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient _back = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint _host;
    private readonly Random _random;
    private readonly double _delayMs, _jitterMs, _loss;
    private readonly PriorityQueue<(UdpClient Socket, IPEndPoint To, byte[] Data), DateTime> _due = new();
    private readonly Lock _lock = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Thread> _threads = new();
    private IPEndPoint? _joiner;

    public LossyUdpRelay(int hostPort, double delayMs, double jitterMs, double loss, int seed)
    {
        _host = new IPEndPoint(IPAddress.Loopback, hostPort);
        (_delayMs, _jitterMs, _loss) = (delayMs, jitterMs, loss);
        _random = new Random(seed);
        Start(() => Pump(_front, fromJoiner: true));
        Start(() => Pump(_back, fromJoiner: false));
        Start(Deliver);
    }

    public int Port => ((IPEndPoint)_front.Client.LocalEndPoint!).Port;
    public int Lost { get; private set; }
    public int Passed { get; private set; }

    public Func<byte[], byte[]>? ToHost { get; set; }

    private void Start(Action loop)
    {
        var thread = new Thread(() => loop()) { IsBackground = true };
        _threads.Add(thread);
        thread.Start();
    }

    private void Pump(UdpClient socket, bool fromJoiner)
    {
        while (!_stop.IsCancellationRequested)
        {
            byte[] data;
            IPEndPoint from = new(IPAddress.Any, 0);
            try { data = socket.Receive(ref from); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { continue; }
            lock (_lock)
            {
                if (fromJoiner) _joiner = from;
                if (_random.NextDouble() < _loss)
                {
                    Lost++;
                    continue;
                }
                Passed++;
                if (fromJoiner && ToHost != null) data = ToHost(data);
                var to = fromJoiner ? _host : _joiner;
                if (to == null) continue;
                double ms = _delayMs + (_random.NextDouble() * 2 - 1) * _jitterMs;
                _due.Enqueue((fromJoiner ? _back : _front, to, data), DateTime.UtcNow.AddMilliseconds(ms));
            }
        }
    }

    private void Deliver()
    {
        while (!_stop.IsCancellationRequested)
        {
            (UdpClient Socket, IPEndPoint To, byte[] Data)? next = null;
            lock (_lock)
            {
                if (_due.TryPeek(out _, out var at) && at <= DateTime.UtcNow) next = _due.Dequeue();
            }
            if (next is not var (socket, to, data))
            {
                Thread.Sleep(1);
                continue;
            }
            try { socket.Send(data, data.Length, to); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _front.Dispose();
        _back.Dispose();
        foreach (var thread in _threads) thread.Join(1000);
    }
}
