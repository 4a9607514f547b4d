
/*
 * Builds the fight's blow effects, each on a canvas of its own with a fixed length in seconds. A
 * method layers impacts, and for some blows a swing or a clang, at chosen offsets, then turns the
 * canvas into a clip with Finish. Layers add up, so their gains and offsets have to be balanced
 * together, and the canvas must leave room for the last layer's tail.
 */
namespace KnockoutAlley.Sound;

/// <summary>Punches, kicks and the swings before them.</summary>
public static partial class GameSounds
{
    public static AudioClip Hit1()
    {
        var canvas = Effect(0.22);
        Impact.Thump(canvas, 0, new ImpactShape(new PitchSweep(170f, 60f, 0.06f), 0.045f, 0.9f, 1200f, 0.6f, 0.018f, 11), 1f);
        return canvas.Finish("Hit1");
    }

    /// <summary>
    /// Higher and shorter than Hit1: the pitch sweeps from 210 to 75 Hz in 0.05 s, against 170 to
    /// 60 Hz in 0.06 s.
    /// </summary>
    public static AudioClip Hit2()
    {
        var canvas = Effect(0.2);
        Impact.Thump(canvas, 0, new ImpactShape(new PitchSweep(210f, 75f, 0.05f), 0.04f, 1.1f, 2200f, 0.7f, 0.014f, 12), 1f);
        return canvas.Finish("Hit2");
    }

    public static AudioClip kick1()
    {
        var canvas = Effect(0.32);
        Impact.Thump(canvas, 0, new ImpactShape(new PitchSweep(130f, 42f, 0.09f), 0.075f, 0.7f, 700f, 0.5f, 0.025f, 21), 1f);
        return canvas.Finish("kick1");
    }

    /// <summary>A shin against ribs: the deepest blow, with a leathery slap on top.</summary>
    public static AudioClip kick2()
    {
        var canvas = Effect(0.35);
        Impact.Thump(canvas, 0, new ImpactShape(new PitchSweep(110f, 38f, 0.1f), 0.085f, 0.6f, 450f, 0.5f, 0.03f, 22), 1f);
        // The slap starts 4 ms after the main blow at about a third of its gain, so the two are
        // heard as one hit.
        Impact.Thump(canvas, 0.004, new ImpactShape(PitchSweep.Steady(240f), 0.008f, 1.4f, 2600f, 0.9f, 0.01f, 23), 0.35f);
        return canvas.Finish("kick2");
    }

    public static AudioClip sideick()
    {
        var canvas = Effect(0.5);
        Whoosh.Swing(canvas, 0, 0.2f, 500f, 1800f, 0.9f, 31);
        // The impact begins 0.02 s before the 0.2 s swing ends, so no gap opens between them; 0.32
        // s of canvas remain for its tail. Moving one means moving the other.
        Impact.Thump(canvas, 0.18, new ImpactShape(new PitchSweep(140f, 48f, 0.08f), 0.07f, 0.8f, 900f, 0.5f, 0.022f, 32), 1f);
        return canvas.Finish("sideick");
    }

    /// <summary>A somersault kick: a long swing over, then a crack that carries.</summary>
    public static AudioClip flipHit()
    {
        var canvas = Effect(0.85);
        Whoosh.Swing(canvas, 0, 0.32f, 350f, 2500f, 0.8f, 33, peakAt: 0.7f);
        Impact.Thump(canvas, 0.3, new ImpactShape(new PitchSweep(150f, 40f, 0.1f), 0.11f, 2.2f, 3000f, 0.4f, 0.035f, 34), 1f);
        // Starts together with the main impact at half its gain, adding a very short, bright edge
        // to the attack. Both must keep the same offset to sound like one crack.
        Impact.Thump(canvas, 0.3, new ImpactShape(PitchSweep.Steady(60f), 0.004f, 1.5f, 6000f, 0.5f, 0.006f, 35), 0.5f);
        return canvas.Finish("flipHit");
    }

    public static AudioClip upperCut()
    {
        var canvas = Effect(0.48);
        Whoosh.Swing(canvas, 0, 0.23f, 300f, 3200f, 0.8f, 36, peakAt: 0.8f);
        // Lands 0.02 s before the 0.23 s swing is over, the same overlap as in sideick and
        // flipHit.
        Impact.Thump(canvas, 0.21, new ImpactShape(new PitchSweep(190f, 62f, 0.06f), 0.05f, 1f, 1500f, 0.6f, 0.018f, 37), 1f);
        return canvas.Finish("upperCut");
    }

    public static AudioClip enemyHit1()
    {
        var canvas = Effect(0.22);
        Impact.Thump(canvas, 0, new ImpactShape(new PitchSweep(190f, 65f, 0.05f), 0.035f, 1.2f, 1700f, 0.6f, 0.02f, 41), 1f);
        return canvas.Finish("enemyHit1");
    }

    /// <summary>A heavier hook that lands in two parts: knuckles, then the arm's weight behind them.</summary>
    public static AudioClip enemyHit2()
    {
        var canvas = Effect(0.26);
        Impact.Thump(canvas, 0, new ImpactShape(PitchSweep.Steady(230f), 0.01f, 1.3f, 2600f, 0.9f, 0.009f, 42), 0.6f);
        // The second part follows by 18 ms at full gain, after a first at 0.6, so the weight falls
        // on the later one.
        Impact.Thump(canvas, 0.018, new ImpactShape(new PitchSweep(150f, 55f, 0.06f), 0.05f, 0.6f, 900f, 0.5f, 0.02f, 43), 1f);
        return canvas.Finish("enemyHit2");
    }

    /// <summary>A pipe swung into the player: a clang ringing over a thud.</summary>
    public static AudioClip enemyWithWeapon()
    {
        var canvas = Effect(0.9);
        // The 0.17 s ring is that of the lowest partial; Clang.Strike shortens it for the higher
        // ones.
        Clang.Strike(canvas, 0, 380f, 0.17f, 1f, 44);
        Impact.Thump(canvas, 0, new ImpactShape(new PitchSweep(140f, 50f, 0.06f), 0.05f, 0.5f, 800f, 0.5f, 0.02f, 45), 0.7f);
        return canvas.Finish("enemyWithWeapon");
    }
}
