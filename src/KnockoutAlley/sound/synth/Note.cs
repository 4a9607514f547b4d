namespace KnockoutAlley.Sound.Synth;

/// <summary>Equal-tempered pitches by MIDI note number (60 is middle C, 69 is A at 440 Hz).</summary>
public static class Note
{
    public const int C2 = 36, E2 = 40, A2 = 45, C3 = 48, E3 = 52, E4 = 64, G4 = 67, C5 = 72;

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
