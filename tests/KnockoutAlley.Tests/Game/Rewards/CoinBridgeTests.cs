/*
 * Checks what adding coins does to the balance, the stored preference, the toast and the
 * coins-added event, and that the event keeps its subscribers under contention. Both tests get a
 * fresh world from one helper and then call AddCoins directly. The balance and the event are
 * static, so tests reset them or unsubscribe.
 */
namespace KnockoutAlley.Tests.Game.Rewards;

[Collection(GameCollection.Name)]
public class CoinBridgeTests
{
    /// <summary>
    /// The reset comes first because the balance is static and would carry over from an earlier
    /// test; the balance is set last, once the component exists.
    /// </summary>
    private static (BridgeManager_Korvel Bridge, MemoryLogSink Log) Bridge(int balance)
    {
        GameStaticState.Reset();
        var world = new World();
        var log = new MemoryLogSink();
        world.Log.AddSink(log);
        var bridge = world.CreateObject("PluginManager").AddComponent<BridgeManager_Korvel>();
        StaticVariables.totalScore = balance;
        return (bridge, log);
    }

    /// <summary>
    /// A toast needs a positive amount as well as the flag: adding -20 to 120 stores and announces
    /// 100 silently. Near the top, int.MaxValue - 10 plus 500 stops at int.MaxValue instead of
    /// wrapping to a negative total.
    /// </summary>
    [Theory]
    [InlineData(120, 500, true, 620, "500 Coins added successfully")]
    [InlineData(120, 500, false, 620, null)]
    [InlineData(120, 0, true, 120, null)]
    [InlineData(120, -20, true, 100, null)]
    [InlineData(int.MaxValue - 10, 500, true, int.MaxValue, "500 Coins added successfully")]
    public void Coins_are_added_stored_toasted_and_announced(int balance, int add, bool toast, int expected, string? toastText)
    {
        var (bridge, log) = Bridge(balance);
        var announced = new List<int>();
        Action<int> listener = announced.Add;
        BridgeManager_Korvel.CoinsAddedEvent += listener;

        bridge.AddCoins(add, toast);

        Assert.Equal(expected, StaticVariables.totalScore);
        Assert.Equal(expected, bridge.World.Platform.Prefs.GetInt("totalScore"));
        Assert.Equal([expected], announced);
        var toasts = log.Messages.Where(m => m.EndsWith(BridgeManager_Korvel.CoinsToastSuffix, StringComparison.Ordinal)).ToList();
        Assert.Equal(toastText is null ? [] : [toastText], toasts);

        BridgeManager_Korvel.CoinsAddedEvent -= listener;
        // After unsubscribing, a second payment must leave the list at its single entry.
        bridge.AddCoins(add, false);
        Assert.Single(announced);
    }

    [Fact]
    public void Listeners_added_and_removed_from_many_threads_at_once_are_none_of_them_lost()
    {
        var (bridge, _) = Bridge(0);
        const int threads = 8, each = 2000;
        int heard = 0;
        var listeners = Enumerable.Range(0, threads)
            .Select(_ => Enumerable.Range(0, each).Select(_ => (Action<int>)(_ => Interlocked.Increment(ref heard))).ToArray())
            .ToArray();

        void AllAtOnce(Action<Action<int>> change)
        {
            // The barrier releases the eight threads together, so their subscriptions overlap; one
            // lost update would make the count fall short of 8 × 2000 = 16000.
            using var start = new Barrier(threads);
            var workers = listeners.Select(own => new Thread(() =>
            {
                start.SignalAndWait();
                foreach (var listener in own) change(listener);
            })).ToList();
            workers.ForEach(w => w.Start());
            workers.ForEach(w => w.Join());
        }

        AllAtOnce(l => BridgeManager_Korvel.CoinsAddedEvent += l);
        bridge.AddCoins(1, false);
        Assert.Equal(threads * each, heard);

        AllAtOnce(l => BridgeManager_Korvel.CoinsAddedEvent -= l);
        bridge.AddCoins(1, false);
        Assert.Equal(threads * each, heard);
    }
}
