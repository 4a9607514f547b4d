
namespace KnockoutAlley.Tests.Desktop;

public class FontCacheTests
{
    [Theory]
    [InlineData(0f, 6)]
    [InlineData(13.4f, 13)]
    [InlineData(13.6f, 14)]
    [InlineData(24f, 24)]
    [InlineData(25f, 32)]
    [InlineData(33f, 48)]
    [InlineData(64f, 64)]
    [InlineData(65f, 96)]
    [InlineData(400f, 96)]
    public void Sizes_share_a_few_rasters_above_small_text_and_stop_growing_at_96(float pixelSize, int raster)
        => Assert.Equal(raster, FontCache.RasterSize(pixelSize));
}
