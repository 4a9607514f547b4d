namespace KnockoutAlley.Sound.Synth;

/// <summary>
/// The sound of a pitched voice: its waveform (a second one detuned by <see cref="Detune"/>, 0 for none),
/// its envelope, and a resonant low-pass whose cutoff is <see cref="Cutoff"/> plus <see cref="CutoffBoost"/>,
/// the boost either decaying with <see cref="CutoffDecay"/> (a pluck) or swinging at <see cref="WahHz"/> (a wah).
/// Vibrato is in semitones; <see cref="BendSemitones"/> glides the pitch over the held note.
/// </summary>
public readonly record struct SynthPatch(
    Waveform Wave,
    Adsr Envelope,
    float Cutoff,
    float CutoffBoost,
    float CutoffDecay,
    float Resonance,
    float Detune = 0,
    float VibratoHz = 0,
    float VibratoDepth = 0,
    float WahHz = 0,
    float BendSemitones = 0);
