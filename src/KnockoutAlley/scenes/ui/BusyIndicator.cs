/*
 * Build lays out a holder with a ring and a caption, and returns it inactive for the caller to
 * switch on. From then on Update works out the ring's fill from the clock alone, so there is no
 * progress to feed in or reset.
 */
using System.Numerics;

namespace KnockoutAlley.Scenes.Ui;

/// <summary>A ring that fills and empties while something is under way, with "Loading" under it; built switched off.</summary>
public sealed class BusyIndicator : Component
{
    public const float Period = 1.2f;

    public Image? ring;

    public static SceneObject Build(World world, Transform parent, Vector2 fromBottom)
    {
        var holder = UiBuilder.Element(world, "LoginLoading", parent, new Vector2(0.5f, 0f), fromBottom, new Vector2(220f, 110f));
        var ring = UiBuilder.Panel(world, "LoginLoadingRing", holder.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(64f), Color.White);
        ring.Sprite = HudArt.Cached("BusyRing", PaintRing);
        ring.FillMethod = FillMethod.Radial360;
        ring.RaycastTarget = false;
        HudWidgets.Label(world, "LoginLoadingCaption", holder.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(220f, 34f), "Loading", 26f, HudArt.Cream);
        holder.SceneObject.AddComponent<BusyIndicator>().ring = ring;
        holder.SceneObject.SetActive(false);
        return holder.SceneObject;
    }

    // Real time: a scene load under way may hold the game's time still.
    protected override void Update()
    {
        if (ring == null) return;
        // The phase runs from 0 up to 1: 0.3 s gives 0.25 and a half-full ring, 0.9 s gives 0.75
        // and half full again, now emptying.
        float t = World.Time.RealTime % Period / Period;
        // The direction flips while the ring is full, so the gap opens where filling began and
        // travels the same way round.
        ring.FillClockwise = t < 0.5f;
        ring.FillAmount = t < 0.5f ? t * 2f : 2f - t * 2f;
    }

    private static Texture2D PaintRing()
    {
        const int Size = 96;
        var ring = new Texture2D("BusyRing", Size, Size);
        float outer = Size / 2f, inner = outer * 0.7f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - outer) * (x + 0.5f - outer) + (y + 0.5f - outer) * (y + 0.5f - outer));
                // Alpha ramps over one pixel at both rims to smooth them: with outer 48, a
                // distance of 47.5 gives 0.5.
                ring.SetPixel(x, y, HudArt.Gold with { A = Math.Clamp(outer - d, 0f, 1f) * Math.Clamp(d - inner, 0f, 1f) });
            }
        return ring;
    }
}
