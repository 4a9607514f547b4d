/*
 * Holds vowels as three formant frequencies and blends two of them, each formant on its own
 * straight line.
 */
namespace KnockoutAlley.Sound.Synth;

/// <summary>The first three formants of a vowel, in hertz (adult male values).</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel Uh = new(640, 1190, 2390);
    public static readonly Vowel Ah = new(730, 1090, 2440);
    public static readonly Vowel Oh = new(570, 840, 2410);
    public static readonly Vowel Oo = new(300, 870, 2240);
    public static readonly Vowel Eh = new(530, 1840, 2480);

    /// <summary>
    /// t is not clamped. Uh to Ah at 0.5 gives F1 = 640 + 90 * 0.5 = 685.
    /// </summary>
    public static Vowel Lerp(Vowel from, Vowel to, float t) =>
        new(from.F1 + (to.F1 - from.F1) * t, from.F2 + (to.F2 - from.F2) * t, from.F3 + (to.F3 - from.F3) * t);
}
