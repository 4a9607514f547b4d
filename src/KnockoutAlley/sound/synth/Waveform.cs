namespace KnockoutAlley.Sound.Synth;

/// <summary>The basic oscillator shapes.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
