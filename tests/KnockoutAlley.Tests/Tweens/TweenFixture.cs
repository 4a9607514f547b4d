/*
 * Builds a private world, box and log for one tween test. Tests start tweens through the engine,
 * advance time with whole ticks, where 60 make one second, and then read back the box or the
 * captured log lines.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Tweens;

/// <summary>A fresh world with one object and a log that can be read back.</summary>
internal sealed class TweenFixture
{
    public TweenFixture()
    {
        // LogLines already exists here because property initialisers run before the constructor
        // body.
        var log = new Log();
        log.AddSink(LogLines);
        World = new World(new WorldOptions { Log = log });
        Box = World.CreateObject("Box");
    }

    public World World { get; }
    public TweenEngine Tweens => World.Tweens;
    public SceneObject Box { get; }
    public MemoryLogSink LogLines { get; } = new();

    public void Ticks(int count)
    {
        for (int i = 0; i < count; i++) World.Tick();
    }

    public static TweenOptions Linear(float seconds) => TweenOptions.Over(seconds, Ease.Linear);

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
}
