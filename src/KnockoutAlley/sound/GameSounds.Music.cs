
/*
 * Composes the three looping tracks from text patterns. A StepSequencer turns each pattern into
 * calls with a time and a level or note, the lambdas choose pitch and loudness for the bar they
 * fall in, and the helpers below pass each sound to a ShotCache that places it on the canvas.
 * Every track makes its own canvas and cache, so nothing rendered is shared between tracks. Finish
 * comes last, once all parts are placed.
 */
namespace KnockoutAlley.Sound;

/// <summary>
/// The music loops. Each is a whole number of bars on a looping canvas, so tails run over the seam and
/// the loop restarts without a click. Every distinct hit and note is synthesised once and copied.
/// </summary>
public static partial class GameSounds
{
    private static readonly SynthPatch Bass = new(Waveform.Saw, new Adsr(0.005f, 0.12f, 0.7f, 0.05f), 180f, 500f, 0.08f, 1.1f);
    private static readonly SynthPatch Stab = new(Waveform.Saw, new Adsr(0.005f, 0.2f, 0.3f, 0.12f), 700f, 2200f, 0.09f, 1f, Detune: 0.008f);
    /// <summary>
    /// Seconds allowed for one cached sound, release included; a longer note or drum needs this
    /// raised.
    /// </summary>
    private const double LongestShot = 1.5;

    private static readonly SynthPatch Pluck = new(Waveform.Square, new Adsr(0.003f, 0.18f, 0.15f, 0.1f), 900f, 3000f, 0.06f, 1.4f);

    /// <summary>A minor boom-bap loop at 90 bpm: Am, F, Dm, E.</summary>
    public static AudioClip MenuBg()
    {
        var beat = new StepSequencer(90, bars: 4, swing: 0.12);
        // Four bars of four beats at 90 bpm make a loop of about 10.67 s.
        var canvas = new SampleCanvas(beat.LoopSeconds, MusicRate, loops: true);
        var shots = new ShotCache(canvas, LongestShot);
        // One bass root per bar, in the order of the chords below: A, F, D, E.
        int[] roots = [Note.A2 - 12, Note.A2 - 4, Note.A2 - 7, Note.A2 - 5];
        int[][] chords = [[57, 60, 64], [53, 57, 60], [50, 53, 57], [52, 56, 59]];
        beat.Hits("X......xX.....x.", (t, v) => Kick(shots, t, v));
        beat.Hits("....X.......X..o", (t, v) => Snare(shots, t, 0.55f * v, 71));
        beat.Hits("x.x.x.x.x.xox.x.", (t, v) => HiHat(shots, t, 0.2f * v, 0.025f, 72));
        // Pattern numbers are semitones above the bar's root: in the second bar, whose root is F,
        // 12 plays the F an octave higher and 7 the C between them.
        beat.Notes("0 - - . . . 0 - 12 . . . 0 - 7 .", 0, (t, held, n) => PlayNote(shots, t, held, n + Bar(beat, t, roots), 0.5f, Bass));
        // The chord table is indexed without wrapping, so it needs an entry for each bar of the
        // loop; adding bars without chords would run past its end.
        beat.Hits("X.....x.........", (t, v) => Chord(shots, t, 0.22f, chords[BarIndex(beat, t)], 0.14f * v, Stab));
        return canvas.Finish("MenuBg");
    }

    /// <summary>The menu's lighter cousin: the relative major, soft drums and a plucked arpeggio.</summary>
    public static AudioClip SelectionBg()
    {
        var beat = new StepSequencer(96, bars: 4, swing: 0.08);
        var canvas = new SampleCanvas(beat.LoopSeconds, MusicRate, loops: true);
        var shots = new ShotCache(canvas, LongestShot);
        int[] roots = [Note.C3 - 12, Note.C3 - 5, Note.A2 - 12, Note.C3 - 7];
        int[][] chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
        beat.Hits("x.......x.......", (t, v) => Kick(shots, t, 0.55f * v));
        beat.Hits("....x.......x...", (t, v) => Snare(shots, t, 0.3f * v, 73));
        beat.Hits("x.o.x.o.x.o.x.oo", (t, v) => HiHat(shots, t, 0.16f * v, 0.02f, 74));
        // The altered patch is made anew for each note, but it compares by value, so equal notes
        // still find the same cached shot.
        beat.Notes("0 - - - . . 7 . 0 - - - . . 12 .", 0, (t, held, n) => PlayNote(shots, t, held, n + Bar(beat, t, roots), 0.35f, Bass with { Wave = Waveform.Triangle }));
        int[] arpeggio = [0, 1, 2, 1, 0, 2, 1, 2];
        // Counts hits across the whole loop. Eight hits a bar match the eight arpeggio entries, so
        // each bar starts again on its chord's lowest note; a pattern with another number of hits
        // would drift against the bars.
        int step = 0;
        beat.Hits("x.x.x.x.x.x.x.x.", (t, v) =>
        {
            int[] chord = chords[BarIndex(beat, t)];
            int index = arpeggio[step++ % arpeggio.Length];
            // Raised an octave above the chord table: the first bar plays 72, 76, 79, 76, 72, 79,
            // 76, 79.
            PlayNote(shots, t, 0.1, chord[index] + 12, 0.12f * v, Pluck);
        });
        return canvas.Finish("SelectionBg");
    }

    /// <summary>The fight: 128 bpm, four to the floor, driving eighths in E minor with a lift in the second half.</summary>
    public static AudioClip playArea()
    {
        var beat = new StepSequencer(128, bars: 8);
        var canvas = new SampleCanvas(beat.LoopSeconds, MusicRate, loops: true);
        var shots = new ShotCache(canvas, LongestShot);
        int[] roots = [Note.E2 - 12, Note.E2 - 12, Note.C2, Note.C2 + 2, Note.E2 - 12, Note.E2 - 12, Note.C2, Note.E2 - 12 + 7];
        int[][] chords = [[64, 67, 71], [64, 67, 71], [60, 64, 67], [62, 66, 69], [64, 67, 71], [64, 67, 71], [60, 64, 67], [59, 63, 66]];
        // Written over 32 steps, so the extra kick near the end comes in every second bar only.
        beat.Hits("X...x...X...x...X...x...X...x.x.", (t, v) => Kick(shots, t, v));
        beat.Hits("....X.......X.......X.......X..o", (t, v) => Snare(shots, t, 0.6f * v, 75));
        beat.Hits("xoxoxoxoxoxoxoxo", (t, v) => HiHat(shots, t, 0.24f * v, 0.018f, 76));
        beat.Hits("..x...x...x...x.", (t, v) => HiHat(shots, t, 0.15f * v, 0.07f, 77));
        beat.Notes("0 . 0 . 12 . 0 . 0 . 0 . 10 . 12 .", 0, (t, held, n) => PlayNote(shots, t, held, n + Bar(beat, t, roots), 0.5f, Bass));
        beat.Hits("X..x..x.........", (t, v) =>
        {
            int bar = BarIndex(beat, t);
            // Stabs enter with the fifth bar, 7.5 s into the 15 s loop, which gives the second
            // half its lift.
            if (bar >= 4) Chord(shots, t, 0.12f, chords[bar], 0.12f * v, Stab);
        });
        return canvas.Finish("playArea");
    }

    /// <summary>
    /// A bar is 16 steps. The small addition keeps a bar's first step from being cut down to the
    /// previous bar when rounding leaves the quotient just under a whole number.
    /// </summary>
    private static int BarIndex(StepSequencer beat, double time) => (int)(time / (16 * beat.StepSeconds) + 1e-6);

    /// <summary>
    /// Wraps round, so a root list shorter than the loop repeats.
    /// </summary>
    private static int Bar(StepSequencer beat, double time, int[] roots) => roots[BarIndex(beat, time) % roots.Length];

    private static void Chord(ShotCache shots, double at, double held, int[] notes, float gain, SynthPatch patch)
    {
        // The gain applies to each note, so a triad is louder than a single note at the same gain.
        foreach (int note in notes) PlayNote(shots, at, held, note, gain, patch);
    }

    private static void PlayNote(ShotCache shots, double at, double held, int midi, float gain, SynthPatch patch)
    {
        // Whole samples make a stable key: holds that differ only by rounding in the step times
        // share one shot.
        int heldSamples = (int)Math.Round(held * MusicRate);
        // The shot is rendered at level 1 and scaled when placed, so gain stays out of the key.
        // Anything else that changes the rendered sound must be in it, or a wrong shot would be
        // reused.
        shots.Play((patch, midi, heldSamples), at, gain, c => SynthVoice.Play(c, 0, (float)heldSamples / c.SampleRate, Note.Hz(midi), 1f, patch));
    }

    private static void Kick(ShotCache shots, double at, float gain) => shots.Play("kick", at, gain, c => DrumKit.Kick(c, 0, 1f));

    private static void Snare(ShotCache shots, double at, float gain, uint seed) =>
        shots.Play(("snare", seed), at, gain, c => DrumKit.Snare(c, 0, 1f, seed));

    /// <summary>
    /// Ring and seed both shape the sound and so both belong to the key; playArea's two hats thus
    /// stay separate shots.
    /// </summary>
    private static void HiHat(ShotCache shots, double at, float gain, float ring, uint seed) =>
        shots.Play(("hat", ring, seed), at, gain, c => DrumKit.HiHat(c, 0, 1f, ring, seed));
}
