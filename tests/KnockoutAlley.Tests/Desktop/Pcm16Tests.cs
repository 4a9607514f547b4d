
/*
 * Checks float samples turned into 16-bit ones. The scale is 32767 both ways, so -1 gives -32767
 * and not -32768; 0.5 gives 16383.5, which rounds to 16384. NaN becomes silence, and a destination
 * shorter than the source throws.
 */
namespace KnockoutAlley.Tests.Desktop;

public class Pcm16Tests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, short.MaxValue)]
    [InlineData(-3f, -short.MaxValue)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, short.MaxValue)]
    [InlineData(float.NegativeInfinity, -short.MaxValue)]
    public void Samples_become_16_bit_and_loud_ones_clip(float sample, short expected)
    {
        var pcm = new short[1];
        Pcm16.Convert([sample], pcm);
        Assert.Equal(expected, pcm[0]);
    }

    [Fact]
    public void A_short_buffer_is_refused()
        => Assert.Throws<ArgumentException>(() => Pcm16.Convert([0f, 0f], new short[1]));
}
