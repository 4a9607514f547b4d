
/*
 * Checks the easing curves and the lookup that turns a name into a curve. Evaluate is tested at
 * both ends for each defined curve and at chosen points against known values, and FromName is
 * tested with good and bad names. EaseOutExpo is the shared fallback for unknown names and
 * undefined enum values.
 */
namespace KnockoutAlley.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllCurves()
    {
        var data = new TheoryData<Ease>();
        // Reading the enum's values means a newly added curve is tested without editing this list.
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_zero_ends_at_one_and_is_found_by_its_name(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-6f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-6f);
        Assert.Equal(ease, Easing.FromName(Easing.NameOf(ease)));
    }

    /// <summary>
    /// Quart out at 0.5 is 1 - 0.5^4 = 0.9375, and bounce in mirrors bounce out: 1 - 0.765625 =
    /// 0.234375. The back and elastic values fall outside 0 to 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(Ease.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.EaseInOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.EaseInCubic, 0.5f, 0.125f)]
    [InlineData(Ease.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.EaseOutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.EaseInQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.EaseInSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.EaseOutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.EaseOutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.EaseOutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.EaseOutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.EaseInBounce, 0.5f, 0.234375f)]
    public void Curves_match_their_known_values(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);

    /// <summary>
    /// Case and surrounding spaces are ignored. The text "3" must count as unknown, although .NET's
    /// enum parsing would accept it as a number.
    /// </summary>
    [Theory]
    [InlineData("easeInQuad", Ease.EaseInQuad)]
    [InlineData("EASEOUTBOUNCE", Ease.EaseOutBounce)]
    [InlineData(" easeInOutBack ", Ease.EaseInOutBack)]
    [InlineData("linear", Ease.Linear)]
    [InlineData("spring", Ease.Spring)]
    [InlineData(null, Ease.EaseOutExpo)]
    [InlineData("", Ease.EaseOutExpo)]
    [InlineData("wobble", Ease.EaseOutExpo)]
    [InlineData("3", Ease.EaseOutExpo)]
    public void Names_are_looked_up_ignoring_case_and_unknown_ones_give_ease_out_expo(string? name, Ease expected)
        => Assert.Equal(expected, Easing.FromName(name));

    [Fact]
    public void An_undefined_curve_value_eases_as_ease_out_expo()
        => Assert.Equal(Easing.EaseOutExpo(0.3f), Easing.Evaluate((Ease)999, 0.3f));

    [Fact]
    public void Options_take_a_curve_by_name()
    {
        Assert.Equal(Ease.EaseInOutSine, new TweenOptions { EaseName = "easeinoutsine" }.Ease);
        // A misspelt name falls back without throwing, so a typo shows up as a different motion
        // rather than an error.
        Assert.Equal(Ease.EaseOutExpo, new TweenOptions { EaseName = "nonsense" }.Ease);
    }
}
