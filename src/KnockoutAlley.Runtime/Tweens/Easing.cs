/*
 * Picks an easing curve by name or enum value and computes it as a pure function of t. A name goes
 * through TryFromName to an Ease value, and Evaluate cleans t and passes it to the method for that
 * value. The curve methods are public and take t as given, so the clamping and NaN handling happen
 * in Evaluate alone. The only shared state is the name table, filled once at type initialization
 * and only read afterwards.
 */
namespace KnockoutAlley.Runtime.Tweens;

/// <summary>
/// Penner's easing curves, each mapping progress t in [0, 1] to eased progress with f(0) = 0 and f(1) = 1.
/// Back, elastic and spring curves leave [0, 1] in between.
/// </summary>
public static class Easing
{
    /// <summary>The curve used when none, or an unknown one, is asked for.</summary>
    public const Ease Default = Ease.EaseOutExpo;

    /// <summary>
    /// Sets how far the back curves overshoot: EaseInBack dips to about -0.1 near t = 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// The in-out form halves each half-curve, so it needs a larger constant to dip equally far,
    /// about -0.1 near t = 0.24.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Used as radians per unit of 10t, so one full wave spans 0.3 of t.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// Multiplied by 20t in the in-out form, so one full wave spans 0.225 of t.
    /// </summary>
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    private static readonly Dictionary<string, Ease> ByName = BuildNames();

    /// <summary>The curve of that name, ignoring case; a missing, empty or unknown name gives easeOutExpo.</summary>
    public static Ease FromName(string? name) => TryFromName(name, out var ease) ? ease : Default;

    public static bool TryFromName(string? name, out Ease ease)
    {
        ease = Default;
        // A blank name stops before the lookup, and trimming lets " easeOutBack " match.
        return !string.IsNullOrWhiteSpace(name) && ByName.TryGetValue(name.Trim(), out ease);
    }

    /// <summary>The usual name of a curve, such as "easeInOutQuad".</summary>
    public static string NameOf(Ease ease)
    {
        var name = ease.ToString();
        // Lower-cases only the first letter, so EaseInOutQuad becomes easeInOutQuad; the lookup
        // ignores case, so the result can be read back.
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>Eases t (clamped to [0, 1]) along a curve; an undefined curve value eases as easeOutExpo.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // NaN is turned into 0 before clamping, so it eases as the start of the curve.
        t = float.IsNaN(t) ? 0f : GameMath.Clamp01(t);
        // EaseOutExpo has no arm of its own and shares the last one with undefined values, so a
        // new Ease member left out here would silently ease that way.
        return ease switch
        {
            Ease.Linear => Linear(t),
            Ease.Spring => Spring(t),
            Ease.EaseInQuad => EaseInQuad(t),
            Ease.EaseOutQuad => EaseOutQuad(t),
            Ease.EaseInOutQuad => EaseInOutQuad(t),
            Ease.EaseInCubic => EaseInCubic(t),
            Ease.EaseOutCubic => EaseOutCubic(t),
            Ease.EaseInOutCubic => EaseInOutCubic(t),
            Ease.EaseInQuart => EaseInQuart(t),
            Ease.EaseOutQuart => EaseOutQuart(t),
            Ease.EaseInOutQuart => EaseInOutQuart(t),
            Ease.EaseInQuint => EaseInQuint(t),
            Ease.EaseOutQuint => EaseOutQuint(t),
            Ease.EaseInOutQuint => EaseInOutQuint(t),
            Ease.EaseInSine => EaseInSine(t),
            Ease.EaseOutSine => EaseOutSine(t),
            Ease.EaseInOutSine => EaseInOutSine(t),
            Ease.EaseInExpo => EaseInExpo(t),
            Ease.EaseInOutExpo => EaseInOutExpo(t),
            Ease.EaseInCirc => EaseInCirc(t),
            Ease.EaseOutCirc => EaseOutCirc(t),
            Ease.EaseInOutCirc => EaseInOutCirc(t),
            Ease.EaseInBack => EaseInBack(t),
            Ease.EaseOutBack => EaseOutBack(t),
            Ease.EaseInOutBack => EaseInOutBack(t),
            Ease.EaseInElastic => EaseInElastic(t),
            Ease.EaseOutElastic => EaseOutElastic(t),
            Ease.EaseInOutElastic => EaseInOutElastic(t),
            Ease.EaseInBounce => EaseInBounce(t),
            Ease.EaseOutBounce => EaseOutBounce(t),
            Ease.EaseInOutBounce => EaseInOutBounce(t),
            _ => EaseOutExpo(t),
        };
    }

    public static float Linear(float t) => t;

    /// <summary>Overshoots and settles, wobbling less as it nears the end.</summary>
    public static float Spring(float t)
        => (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));

    public static float EaseInQuad(float t) => t * t;
    public static float EaseOutQuad(float t) => 1f - (1f - t) * (1f - t);
    /// <summary>
    /// The halves meet at 0.5 and mirror each other: t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
    /// The higher powers follow the same pattern, with a first factor of 2^(power - 1).
    /// </summary>
    public static float EaseInOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - Half(Pow(-2f * t + 2f, 2));

    public static float EaseInCubic(float t) => t * t * t;
    public static float EaseOutCubic(float t) => 1f - Pow(1f - t, 3);
    public static float EaseInOutCubic(float t) => t < 0.5f ? 4f * t * t * t : 1f - Half(Pow(-2f * t + 2f, 3));

    public static float EaseInQuart(float t) => Pow(t, 4);
    public static float EaseOutQuart(float t) => 1f - Pow(1f - t, 4);
    public static float EaseInOutQuart(float t) => t < 0.5f ? 8f * Pow(t, 4) : 1f - Half(Pow(-2f * t + 2f, 4));

    public static float EaseInQuint(float t) => Pow(t, 5);
    public static float EaseOutQuint(float t) => 1f - Pow(1f - t, 5);
    public static float EaseInOutQuint(float t) => t < 0.5f ? 16f * Pow(t, 5) : 1f - Half(Pow(-2f * t + 2f, 5));

    /// <summary>
    /// A float cosine of π/2 need not be exactly 0, so t = 1 is answered directly to end on exactly
    /// 1.
    /// </summary>
    public static float EaseInSine(float t) => t >= 1f ? 1f : 1f - MathF.Cos(t * MathF.PI / 2f);
    public static float EaseOutSine(float t) => t >= 1f ? 1f : MathF.Sin(t * MathF.PI / 2f);
    public static float EaseInOutSine(float t) => t >= 1f ? 1f : -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

    /// <summary>
    /// The power alone would start at 2^-10, about 0.001, instead of 0.
    /// </summary>
    public static float EaseInExpo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
    /// <summary>
    /// Without the check the curve would end at about 0.999.
    /// </summary>
    public static float EaseOutExpo(float t) => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
    public static float EaseInOutExpo(float t)
        => t <= 0f ? 0f
        : t >= 1f ? 1f
        : t < 0.5f ? Half(MathF.Pow(2f, 20f * t - 10f))
        : Half(2f - MathF.Pow(2f, -20f * t + 10f));

    /// <summary>
    /// A quarter circle: t = 0.6 gives 1 - 0.8 = 0.2. Beyond t = 1 the root's argument is negative
    /// and the result NaN, so direct callers must keep t in range.
    /// </summary>
    public static float EaseInCirc(float t) => 1f - MathF.Sqrt(1f - t * t);
    public static float EaseOutCirc(float t) => MathF.Sqrt(1f - (t - 1f) * (t - 1f));
    public static float EaseInOutCirc(float t)
        => t < 0.5f ? Half(1f - MathF.Sqrt(1f - 4f * t * t)) : Half(MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f);

    public static float EaseInBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
    public static float EaseOutBack(float t)
        => 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2);
    public static float EaseInOutBack(float t)
        => t < 0.5f
            ? Half(Pow(2f * t, 2) * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut))
            : Half(Pow(2f * t - 2f, 2) * ((BackOvershootInOut + 1f) * (2f * t - 2f) + BackOvershootInOut) + 2f);

    public static float EaseInElastic(float t)
        => t <= 0f ? 0f : t >= 1f ? 1f : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
    /// <summary>
    /// The 0.75 shift is a quarter wave: near t = 0 the sine is -1, which cancels the added 1. The
    /// check at 1 removes the small wobble still left there.
    /// </summary>
    public static float EaseOutElastic(float t)
        => t <= 0f ? 0f : t >= 1f ? 1f : MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
    /// <summary>
    /// At t = 0.5 the sine is -1 in both branches, so both give 0.5 and the halves join.
    /// </summary>
    public static float EaseInOutElastic(float t)
        => t <= 0f ? 0f
        : t >= 1f ? 1f
        : t < 0.5f ? -Half(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut))
        : Half(MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)) + 1f;

    /// <summary>
    /// The out curve reversed in time and value, so changing EaseOutBounce changes this one and the
    /// in-out form too.
    /// </summary>
    public static float EaseInBounce(float t) => 1f - EaseOutBounce(1f - t);
    public static float EaseOutBounce(float t)
    {
        // Equals d squared, so the first parabola reaches exactly 1 at t = 1/d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Each later arc is the same parabola shifted to its own low point, and the added constant
        // makes it meet its neighbours at 1. For t = 0.5, t becomes about -0.045 and the result is
        // 0.765625.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
    public static float EaseInOutBounce(float t)
        => t < 0.5f ? Half(1f - EaseOutBounce(1f - 2f * t)) : Half(1f + EaseOutBounce(2f * t - 1f));

    private static float Half(float v) => v / 2f;

    /// <summary>
    /// Plain repeated multiplication: a negative base keeps its sign under an odd power, which
    /// EaseOutBack needs for (t - 1) cubed.
    /// </summary>
    private static float Pow(float v, int power)
    {
        float result = 1f;
        for (int i = 0; i < power; i++) result *= v;
        return result;
    }

    private static Dictionary<string, Ease> BuildNames()
    {
        // Keys are the member names themselves, so renaming an Ease member changes the names
        // accepted, and ignoring case lets "easeOutBack" find EaseOutBack.
        var names = new Dictionary<string, Ease>(StringComparer.OrdinalIgnoreCase);
        foreach (var ease in Enum.GetValues<Ease>()) names[ease.ToString()] = ease;
        return names;
    }
}
