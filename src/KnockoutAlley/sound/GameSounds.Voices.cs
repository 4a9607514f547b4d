
namespace KnockoutAlley.Sound;

/// <summary>Grunts, groans and falls.</summary>
public static partial class GameSounds
{
    /// <summary>The player winded by a blow: a dull thud and a short "uh".</summary>
    public static AudioClip gotHit()
    {
        var canvas = Effect(0.4);
        Impact.Thump(canvas, 0, new ImpactShape(new PitchSweep(120f, 50f, 0.06f), 0.06f, 0.6f, 500f, 0.5f, 0.02f, 51), 1f);
        VoiceSynth.Say(canvas, 0.03, new Utterance(new PitchSweep(135f, 100f, 0.3f), Vowel.Uh, Vowel.Oh, 0.3f, 0.18f, 0.25f, 0.3f, 52), 0.9f);
        return canvas.Finish("gotHit");
    }

    /// <summary>"Ugh": a low, creaky grunt.</summary>
    public static AudioClip enemyReaction1()
    {
        var canvas = Effect(0.33);
        VoiceSynth.Say(canvas, 0, new Utterance(new PitchSweep(165f, 105f, 0.3f), Vowel.Uh, Vowel.Oh, 0.3f, 0.18f, 0.2f, 0.25f, 53), 1f);
        return canvas.Finish("enemyReaction1");
    }

    /// <summary>"Agh": higher, breathier and sharper than the first.</summary>
    public static AudioClip enemyReaction2()
    {
        var canvas = Effect(0.3);
        VoiceSynth.Say(canvas, 0, new Utterance(new PitchSweep(215f, 140f, 0.27f), Vowel.Ah, Vowel.Eh, 0.27f, 0.1f, 0.45f, 0.1f, 54), 1f);
        return canvas.Finish("enemyReaction2");
    }

    public static AudioClip enemyDie()
    {
        var canvas = Effect(1.75);
        VoiceSynth.Say(canvas, 0, new Utterance(new PitchSweep(150f, 70f, 1f), Vowel.Ah, Vowel.Oo, 1f, 0.25f, 0.2f, 0.5f, 55), 1f);
        BodyFall(canvas, 1.02, 56);
        return canvas.Finish("enemyDie");
    }

    /// <summary>The player going down: longer and lower than an opponent.</summary>
    public static AudioClip heroDie()
    {
        var canvas = Effect(2.1);
        VoiceSynth.Say(canvas, 0, new Utterance(new PitchSweep(115f, 55f, 1.3f), Vowel.Oh, Vowel.Uh, 1.3f, 0.3f, 0.25f, 0.6f, 57), 1f);
        BodyFall(canvas, 1.35, 58);
        return canvas.Finish("heroDie");
    }

    /// <summary>A body hitting the ground and settling with a smaller bounce.</summary>
    private static void BodyFall(SampleCanvas canvas, double at, uint seed)
    {
        Impact.Thump(canvas, at, new ImpactShape(new PitchSweep(90f, 35f, 0.1f), 0.12f, 0.8f, 300f, 0.5f, 0.05f, seed), 1.1f);
        Impact.Thump(canvas, at + 0.17, new ImpactShape(new PitchSweep(80f, 40f, 0.06f), 0.06f, 0.6f, 400f, 0.5f, 0.03f, seed + 1), 0.45f);
    }
}
