namespace KnockoutAlley.Sound.Synth;

/// <summary>A one-pole smoothing filter: a gentle 6 dB/octave low-pass, and its complement as a high-pass.</summary>
public struct OnePole
{
    private float _coefficient;
    private float _state;

    public OnePole(float cutoffHz, int sampleRate) => SetCutoff(cutoffHz, sampleRate);

    public void SetCutoff(float cutoffHz, int sampleRate) =>
        _coefficient = 1 - MathF.Exp(-MathF.Tau * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);

    public float LowPass(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
