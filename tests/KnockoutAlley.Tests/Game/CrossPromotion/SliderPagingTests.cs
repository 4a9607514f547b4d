namespace KnockoutAlley.Tests.Game.CrossPromotion;

public sealed class SliderPagingTests
{
    private const float Width = 1280f;

    [Theory]
    // last frame's x movement, whole drag's x, expected step (+1 next, -1 previous)
    [InlineData(-6f, -20f, 1)]      // a short quick flick to the left
    [InlineData(4f, 15f, -1)]       // and to the right
    [InlineData(-2f, 500f, 1)]      // the last frame's direction wins over the whole drag's
    [InlineData(0f, -Width / 3f, 1)] // a drag of a third that stopped before the release
    [InlineData(0f, Width / 3f, -1)]
    [InlineData(0f, -Width / 4f, 1)] // a quarter is enough
    [InlineData(0f, -Width / 5f, 0)] // a fifth is not
    [InlineData(0f, 0f, 0)]          // a tap
    public void A_release_turns_one_page_on_a_flick_or_after_a_quarter_of_the_width(float lastFrameX, float dragX, int step)
        => Assert.Equal(step, SliderPaging.Step(lastFrameX, dragX, Width));

    [Theory]
    [InlineData(0f, 50f)]
    [InlineData(-12f, 50f)]
    [InlineData(29.9f, 50f)]
    [InlineData(30f, 30f)]
    [InlineData(-75f, 75f)]
    [InlineData(100f, 100f)]
    [InlineData(-400f, 100f)]
    public void The_snap_speed_is_the_last_movement_kept_between_fifty_and_a_hundred_with_slow_ones_at_fifty(float lastFrameX, float speed)
        => Assert.Equal(speed, SliderPaging.SnapSpeed(lastFrameX));

    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(-1, 3, 2)]
    [InlineData(1, 3, 1)]
    [InlineData(-1, 0, 0)]
    public void Pages_wrap_around_at_both_ends(int index, int count, int wrapped) => Assert.Equal(wrapped, SliderPaging.Wrap(index, count));
}
