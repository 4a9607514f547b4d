
/*
 * Checks the seeded random generator and the damping and ping-pong helpers against general
 * properties and small worked values.
 */
namespace KnockoutAlley.Tests.Maths;

public class MathTests
{
    [Fact]
    public void Random_integers_stay_in_the_half_open_range_and_cover_it_and_a_seed_repeats_the_sequence()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            // Both generators draw once per pass, so they stay in step and the first difference in
            // the sequence fails.
            int value = a.Range(4, 7);
            Assert.Equal(value, b.Range(4, 7));
            seen.Add(value);
        }
        Assert.Equal([4, 5, 6], seen.Order());
        // An empty range gives back its lower bound.
        Assert.Equal(3, a.Range(3, 3));
    }

    [Fact]
    public void Smooth_damp_approaches_without_overshoot_and_angles_take_the_short_way()
    {
        float value = 0.5f, velocity = 0f;
        for (int i = 0; i < 600; i++)
        {
            // The velocity carries over between calls; 600 steps of 1/60 cover ten seconds, five
            // times the smoothing time of 2.
            value = GameMath.SmoothDamp(value, 1f, ref velocity, 2f, 1f / 60);
            Assert.True(value <= 1f);
        }
        Assert.Equal(1f, value, 2);

        float angle = 350f, angleVelocity = 0f;
        angle = GameMath.SmoothDampAngle(angle, 10f, ref angleVelocity, 0.5f, 1f / 60);
        Assert.True(angle > 350f, "from 350 toward 10 goes up through 360");
    }

    /// <summary>
    /// With length 2 the wave repeats after 4, so 3 comes back to 4 - 3 = 1 and 4.5 wraps to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 1f)]
    [InlineData(4.5f, 0.5f)]
    public void Ping_pong_goes_there_and_back(float t, float expected) => Assert.Equal(expected, GameMath.PingPong(t, 2f), 4);
}
