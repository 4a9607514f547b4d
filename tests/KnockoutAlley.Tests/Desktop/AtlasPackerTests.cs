/*
 * Checks the packer that assigns places in a square atlas, using only the coordinates TryPlace
 * returns. The tests cover spacing and alignment, refusal of sizes that cannot fit, and the choice
 * of row for rectangles of different heights. Expected positions follow from each rectangle taking
 * its padding on both sides.
 */
namespace KnockoutAlley.Tests.Desktop;

public class AtlasPackerTests
{
    [Fact]
    public void Rectangles_keep_their_padding_apart_start_aligned_and_stay_inside()
    {
        var packer = new AtlasPacker(size: 320, padding: 8, alignment: 8);
        var placed = new List<(int X, int Y, int Width, int Height)>();
        foreach (var (width, height) in new[] { (52, 52), (100, 22), (240, 26), (48, 48), (64, 64), (64, 64), (13, 7), (120, 60) })
        {
            Assert.True(packer.TryPlace(width, height, out int x, out int y), $"{width} × {height} did not fit");
            // Alignment holds for the padded cell, not the picture: with padding 8 and alignment 8
            // the cell starts at x - 8.
            Assert.Equal(0, (x - packer.Padding) % packer.Alignment);
            Assert.Equal(0, (y - packer.Padding) % packer.Alignment);
            Assert.True(x >= packer.Padding && y >= packer.Padding && x + width + packer.Padding <= 320 && y + height + packer.Padding <= 320);
            foreach (var other in placed)
            {
                // Each rectangle brings its own padding, so the gap is twice that, here 16. Being
                // clear on one axis is enough.
                bool apart = x >= other.X + other.Width + 2 * packer.Padding || other.X >= x + width + 2 * packer.Padding
                    || y >= other.Y + other.Height + 2 * packer.Padding || other.Y >= y + height + 2 * packer.Padding;
                Assert.True(apart, $"{width} × {height} at {x}, {y} is within padding of {other}");
            }
            placed.Add((x, y, width, height));
        }
    }

    /// <summary>
    /// With 8 on either side, 240 is the largest side that fits in 256; 241 would need 257. An
    /// empty rectangle is refused as well.
    /// </summary>
    [Theory]
    [InlineData(241, 10)]
    [InlineData(10, 241)]
    [InlineData(0, 10)]
    public void A_rectangle_that_cannot_fit_with_its_padding_is_refused(int width, int height)
        => Assert.False(new AtlasPacker(256, 8, 8).TryPlace(width, height, out _, out _));

    [Fact]
    public void A_refused_rectangle_leaves_the_open_shelf_to_smaller_ones()
    {
        var packer = new AtlasPacker(128, 8, 8);
        // Each square takes 56 with its padding, so two fill a row of 128 and the third opens a
        // second row at y = 64.
        for (int i = 0; i < 3; i++) Assert.True(packer.TryPlace(40, 40, out _, out _));
        // Needs 116 across: too wide beside the third square, and a new row from 112 would end at
        // 168.
        Assert.False(packer.TryPlace(100, 40, out _, out _));
        Assert.True(packer.TryPlace(40, 40, out int x, out int y));
        Assert.Equal((64, 64), (x, y));
    }

    [Fact]
    public void Small_rectangles_take_a_row_of_their_own_until_only_a_tall_row_has_room()
    {
        var packer = new AtlasPacker(256, 4, 4);
        Assert.True(packer.TryPlace(120, 200, out _, out _));
        // Beside the picture would leave most of its row's height empty.
        Assert.True(packer.TryPlace(10, 10, out int x, out int y));
        Assert.Equal((4, 212), (x, y));
        Assert.True(packer.TryPlace(12, 8, out x, out y));
        // The first small one takes 18 with padding, rounded up to 20 by the alignment, so the
        // next starts at 4 + 20.
        Assert.Equal((24, 212), (x, y));
        // Once no new row fits below, the picture's row takes what fits beside it.
        for (int i = 0; i < 7; i++) Assert.True(packer.TryPlace(24, 10, out _, out _));
        // Needs 38 with its padding, but the rows below the picture begin at 208 and leave at most
        // 30, so it goes back to the top row, right of the picture.
        Assert.True(packer.TryPlace(20, 30, out x, out y));
        Assert.Equal(4, y);
        Assert.True(x > 120);
    }
}
