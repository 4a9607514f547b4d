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

    public void Configure(World world, JsonElement? settings)
    {
        if (settings?.TryGetProperty("quitAfter", out var quitAfter) == true) TickCounterStatics.QuitAfter = quitAfter.GetInt32();
    }
}

internal static class TickCounterStatics
{
    public static int TotalTicks;
    public static int QuitAfter;

    public static void Reset()
    {
        TotalTicks = 0;
        QuitAfter = 0;
    }
}

internal sealed class TickCounter : Component
{
    public int Ticks;
    public uint LastDraw;
    public bool QuitNotified;

    protected override void Update()
    {
        Ticks++;
        TickCounterStatics.TotalTicks++;
        LastDraw = World.Random.NextUInt();
        if (Ticks == TickCounterStatics.QuitAfter) World.RequestQuit();
    }

    protected internal override void OnApplicationQuit() => QuitNotified = true;
}
