/*
 * Checks that parking a texture reduces the bytes it keeps without losing pixels, including a
 * pixel set while it was parked.
 */
namespace KnockoutAlley.Tests.Rendering;

public class TextureParkingTests
{
    private static Texture2D Painted()
    {
        var texture = new Texture2D("board", 64, 32);
        texture.Paint((u, v) => u < 0.5f ? Color.Hex("#2C3350") : v < 0.3f ? Color.Hex("#FFC631") : Color.Hex("#1A1424"));
        return texture;
    }

    [Fact]
    public void ParkedPixelsComeBackAsTheyWereAndKeepLessMeanwhile()
    {
        var texture = Painted();
        var before = texture.Pixels.ToArray();

        texture.Park();

        Assert.True(texture.KeptBytes < before.Length / 2);
        // Reading Pixels brings the parked data back, so the order counts: KeptBytes is under half
        // before this line and the full size after it.
        Assert.Equal(before, texture.Pixels);
        Assert.Equal(before.Length, texture.KeptBytes);
    }

    [Fact]
    public void APixelSetAfterParkingIsKept()
    {
        var texture = Painted();
        texture.Park();

        texture.SetPixel(3, 4, Color.Red);
        texture.Apply();
        texture.Park();

        Assert.Equal(Color.Red, texture.GetPixel(3, 4));
    }
}
