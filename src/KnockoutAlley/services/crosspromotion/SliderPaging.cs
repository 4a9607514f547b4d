namespace KnockoutAlley.Services.CrossPromotion;

/// <summary>The slider's paging rules, apart from its widgets so each rule can be checked by itself.</summary>
public static class SliderPaging
{
    /// <summary>How fast the row snaps to the shown page, in canvas units a frame, right after the slider opens.</summary>
    public const float SpeedOnShow = 100f;
    public const float SlowestSnap = 50f;
    public const float FastestSnap = 100f;

    /// <summary>A last-frame movement slower than this snaps at <see cref="SlowestSnap"/>.</summary>
    public const float SlowFlick = 30f;

    /// <summary>
    /// The page a released finger turns to: +1 the next, -1 the previous, 0 none. A finger still moving
    /// in its last frame flicks one page its way, however short the drag; one that stopped turns a page
    /// only after a drag of a quarter of the screen's width.
    /// </summary>
    public static int Step(float lastFrameX, float wholeDragX, float screenWidth)
    {
        if (lastFrameX < 0f) return 1;
        if (lastFrameX > 0f) return -1;
        float quarter = screenWidth / 4f;
        if (wholeDragX <= -quarter) return 1;
        if (wholeDragX >= quarter) return -1;
        return 0;
    }

    /// <summary>The snap speed after a release: the last frame's movement, kept between the slowest and fastest snap.</summary>
    public static float SnapSpeed(float lastFrameX)
    {
        float speed = lastFrameX == 0f ? SlowestSnap : MathF.Abs(lastFrameX);
        return speed < SlowFlick ? SlowestSnap : MathF.Min(speed, FastestSnap);
    }

    /// <summary>Pages wrap around at both ends.</summary>
    public static int Wrap(int index, int count) => count <= 0 ? 0 : (index % count + count) % count;
}
