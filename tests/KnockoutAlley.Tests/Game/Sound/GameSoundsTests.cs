/*
 * Measures the clips of GameSounds.Library instead of listening to them: level, length, loop
 * seams, spectrum and pitch. The Clips table gives the expected kind and length of each clip, and
 * the AudioManager's own fields decide which names must exist. SoundMeasures supplies the
 * fingerprint, centroid and periodicity on which the comparisons by ear rest. The last test builds
 * the library a second time and compares it with the shared one.
 */
using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;

namespace KnockoutAlley.Tests.Game.Sound;

public class GameSoundsTests(ITestOutputHelper output)
{
    /// <summary>
    /// Columns are the name, whether it is music, and the shortest and longest length in seconds. A
    /// test below compares the names with the AudioManager's fields, so a new clip field needs a
    /// row here.
    /// </summary>
    public static TheoryData<string, bool, double, double> Clips => new()
    {
        { "Hit1", false, 0.15, 0.3 },
        { "Hit2", false, 0.15, 0.3 },
        { "kick1", false, 0.2, 0.45 },
        { "kick2", false, 0.2, 0.45 },
        { "sideick", false, 0.3, 0.7 },
        { "flipHit", false, 0.4, 1.0 },
        { "upperCut", false, 0.3, 0.7 },
        { "gotHit", false, 0.2, 0.6 },
        { "enemyHit1", false, 0.15, 0.35 },
        { "enemyHit2", false, 0.15, 0.35 },
        { "enemyWithWeapon", false, 0.3, 1.2 },
        { "enemyReaction1", false, 0.2, 0.45 },
        { "enemyReaction2", false, 0.2, 0.45 },
        { "enemyDie", false, 1.0, 2.5 },
        { "heroDie", false, 1.2, 3.0 },
        { "levelCompleted", false, 1.5, 2.6 },
        { "levelFial", false, 1.5, 2.6 },
        { "MenuBg", true, 8, 12 },
        { "SelectionBg", true, 8, 12 },
        { "playArea", true, 8, 16 },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_finite_at_its_level_and_of_a_fitting_length(string name, bool music, double minSeconds, double maxSeconds)
    {
        var clip = GameSounds.Library[name];
        Assert.Equal(name, clip.Name);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = Mixer.Peak(clip.Samples);
        Assert.InRange(peak, 0.3f, 1f);
        // The two ranges do not overlap: music has to peak below 0.65 and effects above 0.75,
        // which keeps the hits audible over it.
        Assert.InRange(peak, music ? 0.45f : 0.75f, music ? 0.65f : 0.95f);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.Equal(music ? GameSounds.MusicRate : GameSounds.EffectRate, clip.SampleRate);
        // Music loops, so it need not start or end in silence; its seam has a test of its own. An
        // effect must do both, or it would click.
        if (music) return;
        Assert.InRange(Math.Abs(clip.Samples[0]), 0, 0.05f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0, 0.001f);
    }

    [Fact]
    public void The_library_fills_every_clip_field_of_the_audio_manager_in_its_order()
    {
        // Reflection supplies the expected names and their order, so a field added to AudioManager
        // fails here until the count, the library and the table follow.
        var fields = typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip))
            .Select(f => f.Name)
            .ToArray();
        Assert.Equal(20, fields.Length);
        Assert.Equal(fields, GameSounds.Library.Names);
        Assert.Equal(fields.Order(), Clips.Select(row => (string)row[0]).Order());
    }

    [Fact]
    public void Asking_for_an_unknown_clip_names_the_known_ones()
    {
        // Names are case sensitive: "hit1" is unknown although "Hit1" exists. The message must
        // hold both, so that a misspelt name is easy to put right.
        var error = Assert.Throws<KeyNotFoundException>(() => GameSounds.Library["hit1"]);
        Assert.Contains("\"hit1\"", error.Message);
        Assert.Contains("Hit1", error.Message);
        Assert.False(GameSounds.Library.TryGet("hit1", out _));
    }

    [Theory]
    [InlineData("MenuBg")]
    [InlineData("SelectionBg")]
    [InlineData("playArea")]
    public void Music_loops_join_without_a_click(string name)
    {
        float[] s = GameSounds.Library[name].Samples;
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // The 99th percentile of the steps between neighbouring samples: with 1000 sorted steps it
        // is the one at index 990. A few extreme jumps therefore do not loosen the limit for the
        // seam.
        float typical = steps[(int)(steps.Length * 0.99)];
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, typical);
        // Continues the line through the last two samples: after 0.10 and 0.12 it predicts 0.14.
        // The first sample must lie near that, so the slope carries over the seam as well as the
        // level.
        float predicted = 2 * s[^1] - s[^2];
        Assert.InRange(Math.Abs(s[0] - predicted), 0, typical);
    }

    [Theory]
    [InlineData("Hit1", "kick1")]
    [InlineData("Hit1", "Hit2")]
    [InlineData("kick1", "kick2")]
    [InlineData("enemyReaction1", "enemyReaction2")]
    [InlineData("enemyHit1", "enemyHit2")]
    [InlineData("enemyDie", "heroDie")]
    [InlineData("MenuBg", "SelectionBg")]
    public void Paired_clips_sound_different(string first, string second)
    {
        var a = GameSounds.Library[first];
        var b = GameSounds.Library[second];
        double distance = SoundMeasures.Distance(SoundMeasures.Fingerprint(a.Samples, a.SampleRate), SoundMeasures.Fingerprint(b.Samples, b.SampleRate));
        output.WriteLine($"{first} / {second}: {distance:F3}");
        Assert.True(distance > 0.05, $"{first} and {second} share {1 - distance:P0} of their spectrum.");
    }

    [Fact]
    public void Kicks_are_lower_than_punches_and_the_player_groans_lower_than_an_opponent()
    {
        double Centroid(string name)
        {
            var clip = GameSounds.Library[name];
            return SoundMeasures.Centroid(SoundMeasures.Fingerprint(clip.Samples, clip.SampleRate));
        }
        Assert.True(Centroid("kick1") < Centroid("Hit1"));
        Assert.True(Centroid("kick2") < Centroid("Hit2"));
        // Looks at the first second only, so both clips must last at least that long, or AsSpan
        // throws. The table's minimum lengths for them, 1.2 and 1.0 seconds, allow for it.
        double GroanPitch(string name) =>
            SoundMeasures.Periodicity(GameSounds.Library[name].Samples.AsSpan(0, GameSounds.EffectRate), GameSounds.EffectRate, 50, 300).Hz;
        Assert.True(GroanPitch("heroDie") < GroanPitch("enemyDie"));
    }

    [Theory]
    [InlineData("enemyReaction1")]
    [InlineData("enemyReaction2")]
    [InlineData("enemyDie")]
    [InlineData("heroDie")]
    [InlineData("gotHit")]
    public void Grunts_are_voiced_at_a_mans_pitch(string name)
    {
        // A quarter of a second from the start is enough to find the pitch, and each clip listed
        // here must be at least that long.
        var (strength, hz) = SoundMeasures.Periodicity(GameSounds.Library[name].Samples.AsSpan(0, GameSounds.EffectRate / 4), GameSounds.EffectRate, 70, 300);
        output.WriteLine($"{name}: {strength:F2} at {hz:F0} Hz");
        Assert.True(strength > 0.5, $"{name} is not voiced: best periodicity {strength:F2}.");
        Assert.InRange(hz, 60, 250);
    }

    [Fact]
    public void Building_the_library_again_gives_the_same_samples()
    {
        var watch = Stopwatch.StartNew();
        var again = GameSounds.Build();
        output.WriteLine($"Built all {again.Names.Count} clips in {watch.Elapsed.TotalMilliseconds:F1} ms.");
        // The samples must match exactly, with no tolerance, so anything random in the building of
        // a clip has to repeat itself from one build to the next.
        foreach (string name in GameSounds.Library.Names)
            Assert.True(GameSounds.Library[name].Samples.AsSpan().SequenceEqual(again[name].Samples), $"{name} changed between builds.");
    }
}
