/*
 * Checks the synthesis parts one at a time: oscillators, filters, noise, envelopes, pitch glides,
 * the sample canvas and the shot cache. Sounds are judged by simple measures such as sign changes,
 * averages and energy ratios, with ranges where exact samples would be too strict. The canvas and
 * cache tests use a rate of 1000, so that a time in seconds converts easily to a sample index.
 */
namespace KnockoutAlley.Tests.Game.Sound;

public class SynthToolkitTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Every_waveform_sounds_at_its_frequency_centred_on_zero(Waveform wave)
    {
        var oscillator = new Oscillator(wave, 0.1);
        var samples = new float[Rate];
        for (int i = 0; i < samples.Length; i++) samples[i] = oscillator.Next(441, Rate);
        int upward = 0;
        // One upward crossing marks one cycle, so a second at 441 Hz gives 441, give or take one
        // cut off at the ends.
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0 && samples[i] >= 0) upward++;
        Assert.InRange(upward, 440, 442);
        Assert.InRange(samples.Average(), -0.01, 0.01);
        Assert.InRange(Mixer.Peak(samples), 0.9f, 1.15f);
    }

    /// <summary>Each filter cuts at 1 kHz; a one-pole and a band-pass slope more gently than the others.</summary>
    public static TheoryData<string, float, float, double> Filters => new()
    {
        { "low", 100, 8000, 0.02 },
        { "high", 8000, 100, 0.02 },
        { "band", 1000, 100, 0.1 },
        { "band", 1000, 10000, 0.1 },
        { "one-pole low", 100, 8000, 0.15 },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Filters_pass_their_band_and_cut_the_rest(string kind, float passHz, float cutHz, double leak)
    {
        Assert.InRange(Gain(kind, passHz), 0.7, 1.1);
        Assert.InRange(Gain(kind, cutHz), 0, leak);
    }

    /// <summary>
    /// Returns the ratio of output to input RMS for a sine: 1 passes it unchanged, 0 removes it.
    /// New filters are built on each call, so no state leaks from one frequency to the next.
    /// </summary>
    private static double Gain(string kind, float hz)
    {
        // The last arm also catches "one-pole low"; the band-pass built for it is then never fed.
        var biquad = kind switch
        {
            "low" => Biquad.LowPass(1000, 0.707f, Rate),
            "high" => Biquad.HighPass(1000, 0.707f, Rate),
            _ => Biquad.BandPass(1000, 2, Rate),
        };
        var onePole = new OnePole(1000, Rate);
        var tone = new Oscillator(Waveform.Sine);
        double input = 0, output = 0;
        for (int i = 0; i < Rate / 2; i++)
        {
            float x = tone.Next(hz, Rate);
            float y = kind.StartsWith("one-pole") ? onePole.LowPass(x) : biquad.Process(x);
            // The first tenth of a second is left out of both sums, because a filter starting from
            // rest has not settled yet.
            if (i < Rate / 10) continue;
            input += x * x;
            output += y * y;
        }
        return Math.Sqrt(output / input);
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_brown_noise_is_darker_than_white()
    {
        var first = new Noise(7);
        var again = new Noise(7);
        var other = new Noise(8);
        // Brown noise gets its own generator, since drawing it from one of the others would shift
        // the white sequences being compared.
        var brownNoise = new Noise(7);
        int sameAsOther = 0, whiteCrossings = 0, brownCrossings = 0;
        float lastWhite = 0, lastBrown = 0;
        for (int i = 0; i < Rate; i++)
        {
            float white = first.White();
            Assert.Equal(white, again.White());
            Assert.InRange(white, -1f, 1f);
            if (white == other.White()) sameAsOther++;
            float brown = brownNoise.Brown();
            Assert.InRange(brown, -1f, 1f);
            if (Math.Sign(white) != Math.Sign(lastWhite)) whiteCrossings++;
            if (Math.Sign(brown) != Math.Sign(lastBrown)) brownCrossings++;
            (lastWhite, lastBrown) = (white, brown);
        }
        // Different seeds may still give equal floats by chance, so a few matches in 44100 are
        // tolerated.
        Assert.True(sameAsOther < 10);
        // Fewer sign changes mean slower movement, which is how darker is measured here: brown
        // must have under a fifth of white's.
        Assert.True(brownCrossings * 5 < whiteCrossings, $"brown {brownCrossings}, white {whiteCrossings} sign changes");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.1f, 0.25f)]
    [InlineData(1.2f, 0f)]
    public void Adsr_rises_decays_holds_and_releases(float t, float expected)
    {
        // At 0.2 s the decay is halfway from 1 to 0.5, giving 0.75; at 1.1 s, 0.1 s after the note
        // is let go, half the release has passed and 0.5 has fallen to 0.25.
        var envelope = new Adsr(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(expected, envelope.Level(t, held: 1f), 3);
    }

    [Fact]
    public void A_hit_envelope_rises_from_silence_and_is_down_60_dB_when_it_says_it_is_done()
    {
        var envelope = new HitEnvelope(0.001f, 0.05f, Rate);
        float first = envelope.Next(), peak = first, last = first;
        // Counting starts at 1 because the first value is already drawn, so the last one read is
        // exactly the envelope's final sample. There 60 dB down means an amplitude of 0.001.
        for (int i = 1; i < envelope.Samples; i++)
        {
            last = envelope.Next();
            peak = MathF.Max(peak, last);
        }
        Assert.Equal(0f, first);
        Assert.Equal(1f, peak);
        Assert.InRange(last, 0.0009f, 0.0011f);
    }

    [Fact]
    public void A_stepped_glide_follows_the_sweep_and_then_holds()
    {
        var sweep = new PitchSweep(400, 100, 0.1f);
        var glide = sweep.Start(Rate);
        // The loop lasts 0.2 s, twice the sweep, so its second half checks the hold. The 0.5 Hz
        // tolerance leaves room for the glide moving in steps.
        for (int i = 0; i < Rate / 5; i++) Assert.Equal(sweep.At((float)i / Rate), glide.Next(), 0.5f);
        Assert.Equal(100f, glide.Next());
    }

    [Fact]
    public void A_looping_canvas_wraps_a_tail_onto_its_start_and_a_plain_one_drops_it()
    {
        var loop = new SampleCanvas(1, 1000, loops: true);
        var plain = new SampleCanvas(1, 1000);
        foreach (var canvas in new[] { loop, plain })
        {
            // On a 1000-sample loop, index 1003 wraps to 3 and -2 wraps to 998. The plain canvas
            // keeps only the write at 999, so its sum is 0.5.
            canvas.Add(999, 0.5f);
            canvas.Add(1003, 0.25f);
            canvas.Add(-2, 0.125f);
        }
        Assert.Equal(0.25f, loop.Samples[3]);
        Assert.Equal(0.125f, loop.Samples[998]);
        Assert.Equal(0.5f, plain.Samples.Sum());
        Assert.Throws<ArgumentOutOfRangeException>(() => new SampleCanvas(0, 1000));
    }

    [Fact]
    public void A_shot_cache_renders_each_key_once_and_refuses_a_sound_longer_than_its_room()
    {
        var canvas = new SampleCanvas(1, 1000);
        // Room for 0.01 s is 10 samples at this rate. The drone below writes at index 9, the last
        // of them, and must already be refused.
        var shots = new ShotCache(canvas, 0.01);
        int renders = 0;
        void Blip(SampleCanvas c)
        {
            renders++;
            c.Add(0, 1f);
            c.Add(1, 0.5f);
        }
        shots.Play("blip", 0.1, 1f, Blip);
        // The second play reuses the stored samples at half gain: 1 and 0.5 become 0.5 and 0.25,
        // starting at sample 500.
        shots.Play("blip", 0.5, 0.5f, Blip);
        Assert.Equal(1, renders);
        Assert.Equal([1f, 0.5f, 0f], canvas.Samples[100..103]);
        Assert.Equal([0.5f, 0.25f, 0f], canvas.Samples[500..503]);
        var error = Assert.Throws<InvalidOperationException>(() => shots.Play("drone", 0, 1f, c => c.Add(9, 1f)));
        Assert.Contains("drone", error.Message);
    }
}
