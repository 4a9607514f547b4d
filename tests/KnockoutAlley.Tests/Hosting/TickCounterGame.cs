/*
 * Supplies the smallest game the host tests can run: one object whose TickCounter counts updates,
 * draws random numbers and can ask to quit or throw at a chosen tick. The settings JSON passes
 * through Configure into TickCounterStatics, where the component reads it during Update. The
 * counts in those static fields outlive the world, so a test can check them after the run has
 * ended.
 */
using System.Text.Json;

namespace KnockoutAlley.Tests.Hosting;

/// <summary>A tiny game for host tests: one scene whose counter ticks, draws a random number and can quit.</summary>
internal sealed class TickCounterGame : IGameDefinition
{
    public string ProductName => "Tick Counter";
    public string Version => "0.1";
    public string PackageId => "test.tickcounter";
    public SceneList Scenes { get; } = new SceneList()
        .Add("Counter", world => world.CreateObject("Counter").AddComponent<TickCounter>())
        .Add("Other", _ => { });
    public string StartScene => "Counter";
    public IEnumerable<Type> StaticStateTypes => [typeof(TickCounterStatics)];

    public void ResetStaticState() => TickCounterStatics.Reset();

    /// <summary>
    /// Without settings, or without a given name in them, the value keeps what it had. The identity
    /// is put together from what the world's device reports, not from this class, so a test can see
    /// what the host passed on.
    /// </summary>
    public void Configure(World world, JsonElement? settings)
    {
        if (settings?.TryGetProperty("quitAfter", out var quitAfter) == true) TickCounterStatics.QuitAfter = quitAfter.GetInt32();
        if (settings?.TryGetProperty("failAt", out var failAt) == true) TickCounterStatics.FailAt = failAt.GetInt32();
        var device = world.Platform.Device;
        TickCounterStatics.Identity = $"{device.ProductName} {device.Version} {device.PackageId}";
    }
}

/// <summary>
/// These fields are shared by all runs in the process. Each one needs a line in Reset, or a value
/// such as FailAt would carry over from one run into the next.
/// </summary>
internal static class TickCounterStatics
{
    public static int TotalTicks;
    public static int QuitAfter;
    /// <summary>The counter's update throws at this tick (0: never).</summary>
    public static int FailAt;
    /// <summary>The product name, version and package id the world was given.</summary>
    public static string Identity = "";

    public static void Reset()
    {
        TotalTicks = 0;
        QuitAfter = 0;
        FailAt = 0;
        Identity = "";
    }
}

internal sealed class TickCounter : Component
{
    public int Ticks;
    public uint LastDraw;
    public bool QuitNotified;

    protected override void Update()
    {
        // Counting comes first, so the first update is tick 1 and a limit of 0 never matches. The
        // exception comes last, so the failing tick is still counted: with FailAt 10, TotalTicks
        // ends at 10.
        Ticks++;
        TickCounterStatics.TotalTicks++;
        LastDraw = World.Random.NextUInt();
        if (Ticks == TickCounterStatics.QuitAfter) World.RequestQuit();
        if (Ticks == TickCounterStatics.FailAt) throw new InvalidOperationException("the counter jammed");
    }

    protected internal override void OnApplicationQuit() => QuitNotified = true;
}
