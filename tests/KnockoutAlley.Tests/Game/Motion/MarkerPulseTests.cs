/*
 * Ticks a world whose time scale is zero, records the marker's largest width, then hides the
 * marker and compares its scale with the one it began with.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Motion;

/// <summary>The daily page's marker pulses over the paused game and settles back when it goes away.</summary>
[Collection(GameCollection.Name)]
public class MarkerPulseTests
{
    [Fact]
    public void A_marker_swells_while_the_game_is_paused_and_is_back_at_its_size_once_hidden()
    {
        var world = new World();
        var marker = world.CreateObject("Marker");
        marker.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        world.Time.TimeScale = 0f;
        marker.AddComponent<MarkerPulse>();

        float largest = 0f;
        for (int i = 0; i < 60; i++)
        {
            world.Tick();
            largest = MathF.Max(largest, marker.Transform.LocalScale.X);
        }
        marker.SetActive(false);
        world.Tick();

        // The swell multiplies the marker's own scale of 2. The margin below is wider because
        // sixty separate ticks may miss the exact peak.
        Assert.InRange(largest, 2f * MarkerPulse.Swell - 0.01f, 2f * MarkerPulse.Swell + 0.001f);
        Assert.Equal(new Vector3(2f, 2f, 1f), marker.Transform.LocalScale);
    }
}
