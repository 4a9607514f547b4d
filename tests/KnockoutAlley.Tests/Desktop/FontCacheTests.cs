using KnockoutAlley.Desktop;

namespace KnockoutAlley.Tests.Desktop;

public class FontCacheTests
{
    [Theory]
    [InlineData(0f, 6)]
    [InlineData(13.4f, 13)]
    [InlineData(13.6f, 14)]
    [InlineData(32f, 32)]
    [InlineData(33f, 40)]
    [InlineData(40f, 40)]
    [InlineData(41f, 48)]
    [InlineData(128f, 128)]
    [InlineData(400f, 128)]
    public void Sizes_share_rasters_above_small_text_and_stop_growing_at_128(float pixelSize, int raster)
        => Assert.Equal(raster, FontCache.RasterSize(pixelSize));
}
