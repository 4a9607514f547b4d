
namespace KnockoutAlley.Sound;

/// <summary>The short tunes that end a level.</summary>
public static partial class GameSounds
{
    private static readonly SynthPatch Brass = new(
        Waveform.Saw, new Adsr(0.02f, 0.15f, 0.8f, 0.25f), 1200f, 3500f, 0.25f, 1.2f,
        Detune: 0.006f, VibratoHz: 5.5f, VibratoDepth: 0.12f);

    /// <summary>Up a major arpeggio to a held chord, with a cymbal swell under it.</summary>
    public static AudioClip levelCompleted()
    {
        var canvas = Effect(2.1);
        int[] climb = [Note.G4, Note.C5, Note.C5 + 4, Note.C5 + 7];
        for (int i = 0; i < climb.Length; i++)
            SynthVoice.Play(canvas, i * 0.15, i == climb.Length - 1 ? 0.22f : 0.1f, Note.Hz(climb[i]), 0.5f, Brass);
        foreach (int note in (int[])[Note.C5, Note.C5 + 4, Note.C5 + 7, Note.C5 + 12])
            SynthVoice.Play(canvas, 0.75, 0.95f, Note.Hz(note), 0.35f, Brass);
        DrumKit.Kick(canvas, 0.75, 0.6f);
        DrumKit.HiHat(canvas, 0.75, 0.25f, 0.35f, 61);
        return canvas.Finish("levelCompleted");
    }

    /// <summary>Down by semitones, each note a muted "wah", the last one wobbling over a low minor chord.</summary>
    public static AudioClip levelFial()
    {
        var canvas = Effect(2.25);
        var wah = new SynthPatch(Waveform.Saw, new Adsr(0.04f, 0.1f, 0.85f, 0.15f), 350f, 1500f, 0, 2f, Detune: 0.004f, WahHz: 1f / 0.38f);
        int[] fall = [Note.G4, Note.G4 - 1, Note.G4 - 2];
        for (int i = 0; i < fall.Length; i++) SynthVoice.Play(canvas, i * 0.42, 0.36f, Note.Hz(fall[i]), 0.6f, wah);
        var last = wah with { WahHz = 4.5f, VibratoHz = 6f, VibratoDepth = 0.35f, BendSemitones = -1.5f };
        SynthVoice.Play(canvas, 1.26, 0.8f, Note.Hz(Note.E4), 0.6f, last);
        var pad = new SynthPatch(Waveform.Triangle, new Adsr(0.15f, 0.2f, 0.8f, 0.2f), 900f, 0, 1f, 0.7f);
        foreach (int note in (int[])[Note.A2, Note.C3, Note.E3]) SynthVoice.Play(canvas, 1.26, 0.8f, Note.Hz(note), 0.25f, pad);
        return canvas.Finish("levelFial");
    }
}
