namespace KnockoutAlley.Sound.Synth;

/// <summary>
/// One grunt or groan: its pitch contour, the vowel it glides between, how long it lasts, where it is
/// loudest (0 to 1 of its length), how breathy and how rough (creaky) it is.
/// </summary>
public readonly record struct Utterance(
    PitchSweep Pitch,
    Vowel From,
    Vowel To,
    float Seconds,
    float PeakAt,
    float Breath,
    float Roughness,
    uint Seed);
