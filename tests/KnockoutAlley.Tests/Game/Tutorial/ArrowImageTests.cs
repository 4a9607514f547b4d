/*
 * Checks the tutorial arrow in three stages: turning a rotation into a heading in screen degrees,
 * painting an arrow for a heading, and showing the right picture on an Image as the object turns.
 * Headings run anticlockwise from right, so 0 points right and 90 up.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Tutorial;

[Collection(GameCollection.Name)]
public class ArrowImageTests
{
    /// <summary>
    /// The unrotated arrow points left, at 180, and a turn about z adds to that: 180 - 125 = 55 and
    /// 180 + 90 = 270. Half a turn about y mirrors it to point right, at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 180)]
    [InlineData(0f, 180f, 0f, 0)]
    [InlineData(0f, 0f, -125f, 55)]
    [InlineData(0f, 0f, -45f, 135)]
    [InlineData(0f, 0f, -90f, 90)]
    [InlineData(0f, 0f, 90f, 270)]
    public void A_rotation_turns_the_left_pointing_arrow_the_way_the_screen_shows_it(float x, float y, float z, int degrees)
        => Assert.Equal(degrees, ArrowImage.ScreenDegrees(Rotations.Euler(x, y, z)));

    [Theory]
    [InlineData(0)]
    [InlineData(55)]
    [InlineData(90)]
    [InlineData(135)]
    [InlineData(180)]
    public void The_painted_arrow_has_its_wide_head_toward_its_heading_and_a_narrow_tail_behind(int degrees)
    {
        var texture = ArrowImage.Paint(degrees, Color.White, Color.Black);
        var heading = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        // The heading turned a quarter anticlockwise, used to step sideways off the arrow's axis.
        var across = new Vector2(-heading.Y, heading.X);

        // The same sideways step of 0.2 is inside the head in front of the centre but outside the
        // tail behind it, which tells the wide end from the narrow one. For heading 0 this point
        // is (0.12, 0.2), read at 0.62 of the width and 0.3 of the height, as rows count downward.
        Assert.Equal(Color.White, At(texture, heading * 0.12f + across * 0.2f));
        Assert.Equal(Color.White, At(texture, -heading * 0.3f));
        Assert.Equal(0f, At(texture, -heading * 0.12f + across * 0.2f).A);
        Assert.Equal(0f, At(texture, new Vector2(0.45f, 0.45f)).A, 1);
    }

    [Fact]
    public void The_image_shows_the_arrow_for_its_current_rotation_and_paints_each_heading_once()
    {
        var world = new World();
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        var obj = world.CreateObject("Arrow", canvas.Transform);
        var image = obj.AddComponent<Image>();
        obj.AddComponent<ArrowImage>();
        // Read before any tick, so the component must set its first picture as soon as it is
        // added.
        var left = image.Sprite;
        Assert.Equal("Arrow180", left?.Name);

        obj.Transform.LocalRotation = Rotations.Euler(0, 180, 0);
        world.Tick();
        Assert.Equal("Arrow0", image.Sprite?.Name);

        obj.Transform.LocalRotation = Quaternion.Identity;
        world.Tick();
        // The same sprite object, not merely an equal one, shows that the earlier picture is
        // reused.
        Assert.Same(left, image.Sprite);
    }

    /// <summary>The pixel at a point of the arrow's square, from its centre, y up, in texture widths.</summary>
    private static Color At(Texture2D texture, Vector2 point)
        => texture.GetPixel((int)((0.5f + point.X) * texture.Width), (int)((0.5f - point.Y) * texture.Height));
}
