namespace KnockoutAlley.Sound.Synth;

/// <summary>
/// A loop cut into equal steps (sixteenths at four steps a beat). Drum lines are strings of
/// <c>X</c> (accent), <c>x</c> (hit), <c>o</c> (ghost) and <c>.</c> (rest); note lines are
/// whitespace-separated semitones above a root, <c>-</c> to hold the note before, <c>.</c> to rest;
/// holds at the start of a line carry the loop's last note over the seam.
/// Spaces and <c>|</c> in drum lines only help the eye. A line shorter than the loop repeats.
/// </summary>
public sealed class StepSequencer
{
    public StepSequencer(double bpm, int bars, int stepsPerBeat = 4, int beatsPerBar = 4, double swing = 0)
    {
        if (bpm <= 0 || bars <= 0 || stepsPerBeat <= 0 || beatsPerBar <= 0)
            throw new ArgumentOutOfRangeException(nameof(bpm), "Tempo, bars and steps must be positive.");
        StepSeconds = 60.0 / bpm / stepsPerBeat;
        Steps = bars * beatsPerBar * stepsPerBeat;
        Swing = swing;
    }

    public double StepSeconds { get; }
    public int Steps { get; }
    /// <summary>How far every second step is pushed late, as a fraction of a step.</summary>
    public double Swing { get; }
    public double LoopSeconds => Steps * StepSeconds;

    public double TimeOf(int step) => (step + (step % 2 == 1 ? Swing : 0)) * StepSeconds;

    /// <summary>Calls <paramref name="play"/> with the time and velocity of every hit.</summary>
    public void Hits(string line, Action<double, float> play)
    {
        var cells = new List<char>();
        foreach (char c in line)
        {
            if (c == ' ' || c == '|') continue;
            if (c is not ('X' or 'x' or 'o' or '.')) throw new FormatException($"Drum line \"{line}\": '{c}' is not X, x, o or '.'.");
            cells.Add(c);
        }
        if (cells.Count == 0) throw new FormatException("A drum line needs at least one step.");
        for (int step = 0; step < Steps; step++)
        {
            float velocity = cells[step % cells.Count] switch { 'X' => 1f, 'x' => 0.75f, 'o' => 0.35f, _ => 0f };
            if (velocity > 0) play(TimeOf(step), velocity);
        }
    }

    /// <summary>Calls <paramref name="play"/> with the start, held length and MIDI note of every note.</summary>
    public void Notes(string line, int root, Action<double, double, int> play)
    {
        string[] tokens = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0) throw new FormatException("A note line needs at least one step.");
        int overSeam = 0;
        while (overSeam < Steps && tokens[overSeam % tokens.Length] == "-") overSeam++;
        int? playing = null;
        int startedAt = 0;
        for (int step = 0; step <= Steps; step++)
        {
            string token = step < Steps ? tokens[step % tokens.Length] : ".";
            if (token == "-" && playing != null) continue;
            int end = step < Steps ? step : Steps + overSeam;
            if (playing is int note) play(TimeOf(startedAt), TimeOf(end) - TimeOf(startedAt), note);
            playing = null;
            if (token is "." or "-") continue;
            if (!int.TryParse(token, out int semitones)) throw new FormatException($"Note line \"{line}\": \"{token}\" is not a semitone, '-' or '.'.");
            playing = root + semitones;
            startedAt = step;
        }
    }
}
