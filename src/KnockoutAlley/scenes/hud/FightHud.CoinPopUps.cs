/*
 * Assembles the offer of coins for a video and paints the two kinds of texture it needs. The fail
 * page has to be built first, because the button that opens the offer hangs on that page's bottom
 * bar. Pressing it activates the pop-up and starts the ring; from there the watchvideo component
 * on the page answers both buttons. Coin and Ring paint through HudArt.Cached, which is given a
 * name for each picture.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

public static partial class FightHud
{
    private const int RingSize = 150;

    /// <summary>
    /// The watch-for-coins offer, opened from the fail page's bottom bar: a ring that runs down while the
    /// offer stands, the watch button and a way out.
    /// </summary>
    private static watchvideo BuildWatchForCoinsPopUp(World world, Transform root, ForMenuAnimations failPage)
    {
        var page = HudWidgets.Page(world, "WatchVideoPopUp", root, 0.7f);
        var offer = page.AddComponent<watchvideo>();
        var board = HudWidgets.Plate(world, "WatchVideoBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(600f, 440f), HudArt.Steel, HudArt.Ink, 22f);
        var b = board.Transform;
        Title(world, b, "WatchVideoTitle", new Vector2(0f, 170f), "FREE COINS", 420f);
        var at = new Vector2(0f, 45f);
        // Only the name goes to the cache as a key, not the colour, so socket and ring need
        // different names or they would share one texture.
        HudWidgets.Picture(world, "RoundBarSocket", b, HudWidgets.Centre, at, new Vector2(RingSize), Ring("CoinRingSocket", Color.Hex("#1E2236")));
        // Lies exactly over the socket, with the same centre and size, so the socket shows
        // wherever the radial fill has run out.
        var ring = HudWidgets.Picture(world, "RoundBar", b, HudWidgets.Centre, at, new Vector2(RingSize), Ring("CoinRing", HudArt.Gold));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        offer.RoundBar = ring;
        HudWidgets.Picture(world, "WatchVideoCoin", b, HudWidgets.Centre, at, new Vector2(72f), Coin());
        HudWidgets.Label(world, "WatchVideoLine", b, HudWidgets.Centre, new Vector2(0f, -70f), new Vector2(540f, 50f),
            "Watch a short video and earn coins.", 28f, HudArt.Cream);
        var watch = HudWidgets.ActionButton(world, "WatchCoinsVideoButton", b, HudWidgets.Centre, new Vector2(-130f, -150f), PopUpButtonSize, "WATCH",
            Color.Hex("#2E8A4A"), offer.ShowVideo);
        var close = HudWidgets.ActionButton(world, "CloseCoinsPopUpButton", b, HudWidgets.Centre, new Vector2(130f, -150f), PopUpButtonSize, "CLOSE",
            HudArt.Steel, offer.CloseThePage);
        offer.AllButtons = [watch.SceneObject, close.SceneObject];
        BackPresses.Add(page, close);

        // With no bottom bar the offer is still built and returned, but nothing here opens it.
        if (failPage.downBar is { } bar)
            HudWidgets.ActionButton(world, "FreeCoinsButton", bar.Transform, HudWidgets.Centre, new Vector2(-360f, 0f), new Vector2(200f, 60f), "FREE COINS",
                HudArt.GoldDark, () =>
                {
                    // The page is activated first, so the component's object is live when the ring
                    // starts.
                    page.SetActive(true);
                    offer.ShowBar();
                });
        return offer;
    }

    private static Texture2D Coin() => HudArt.Cached("Coin", () =>
    {
        var p = new PolyPainter("Coin", 72, 72);
        var centre = new Vector2(0.5f);
        p.Disc(HudArt.Ink, centre, 0.48f, 32).Disc(HudArt.GoldDark, centre, 0.44f, 32).Disc(HudArt.Gold, centre, 0.34f, 32);
        p.Box(HudArt.GoldDark, 0.44f, 0.3f, 0.56f, 0.7f);
        return p.Finish();
    });

    /// <summary>A thick ring, painted as segments so its middle stays clear under a radial fill.</summary>
    private static Texture2D Ring(string name, Color colour) => HudArt.Cached(name, () =>
    {
        const int segments = 48;
        // Radii are fractions of the texture: at 150 pixels the ring runs from 54 to 72 pixels
        // out, just inside the edge at 75.
        const float outer = 0.48f, inner = 0.36f;
        var p = new PolyPainter(name, RingSize, RingSize);
        for (int i = 0; i < segments; i++)
        {
            // A segment's share is 7.5 degrees, but it is drawn 5 % longer, to 7.875, so it
            // overlaps the next by 0.375 degrees and leaves no seam.
            float a0 = i * MathF.Tau / segments, a1 = (i + 1.05f) * MathF.Tau / segments;
            var (s0, c0) = MathF.SinCos(a0);
            var (s1, c1) = MathF.SinCos(a1);
            // Corners run round the segment: inner start, outer start, outer end, inner end.
            // Another order would make the quad cross itself.
            p.Quad(colour, 0.5f + c0 * inner, 0.5f + s0 * inner, 0.5f + c0 * outer, 0.5f + s0 * outer,
                0.5f + c1 * outer, 0.5f + s1 * outer, 0.5f + c1 * inner, 0.5f + s1 * inner);
        }
        return p.Finish();
    });
}
