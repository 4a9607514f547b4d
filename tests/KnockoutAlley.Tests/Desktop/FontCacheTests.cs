
/*
 * Pins how a pixel size maps to a raster: 0 gives 6, 13.6 rounds to 14, and tested sizes above 24
 * share 32 or 52.
 */
namespace KnockoutAlley.Tests.Desktop;

public class FontCacheTests
{
    [Theory]
    [InlineData(0f, 6)]
    [InlineData(13.4f, 13)]
    [InlineData(13.6f, 14)]
    [InlineData(24f, 24)]
    [InlineData(25f, 32)]
    [InlineData(33f, 52)]
    [InlineData(52f, 52)]
    [InlineData(400f, 52)]
    public void Sizes_share_a_few_rasters_above_small_text_and_stop_growing_at_52(float pixelSize, int raster)
        => Assert.Equal(raster, FontCache.RasterSize(pixelSize));
}
