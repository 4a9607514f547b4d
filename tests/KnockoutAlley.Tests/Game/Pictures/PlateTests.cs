using KnockoutAlley.Scenes.Hud;

namespace KnockoutAlley.Tests.Game.Pictures;

public class PlateTests
{
    [Theory]
    [InlineData(860, 600, 22f)]
    [InlineData(1280, 88, 0f)]
    [InlineData(370, 60, 14f)]
    public void ALargePlateIsPaintedSmallWithBordersThatHoldItsCornersAndFacet(int width, int height, float cut)
    {
        var plate = HudArt.Plate("Board", width, height, HudArt.Steel, HudArt.Ink, cut);

        var border = Assert.IsType<SpriteBorder>(plate.Border);
        Assert.True(plate.Width * plate.Height * 2 <= width * height);
        // Whatever is not stretched is the plate's own size; what is, keeps its corner and a flat middle.
        if (plate.Width != width) Assert.True(border.Left >= cut + 4 && plate.Width > border.Left + border.Right);
        if (plate.Height != height) Assert.True(border.Top >= MathF.Min(height / 2f, 34f) && plate.Height > border.Top + border.Bottom);
        // The middle between the borders is the plate's flat fill.
        var middle = plate.GetPixel((border.Left + plate.Width - border.Right) / 2, (border.Top + plate.Height - border.Bottom) / 2);
        Assert.Equal(HudArt.Steel.R, middle.R, 2);
    }

    [Fact]
    public void ASmallPlateIsPaintedWholeAtItsSize()
    {
        var plate = HudArt.Plate("Button", 48, 48, HudArt.Gold, HudArt.Ink, 10f);

        Assert.Null(plate.Border);
        Assert.Equal((48, 48), (plate.Width, plate.Height));
    }
}
