using System.Numerics;

namespace KnockoutAlley.Fight.Effects;

/// <summary>
/// The fight's impact effects as templates, each made of small glowing pieces that burst out, shrink and
/// fade, then remove themselves. Bursts open in the plane facing the camera so every piece reads.
/// </summary>
public static class ImpactEffects
{
    /// <summary>An opponent's blow on the player: a hot red-orange burst.</summary>
    public static Template HitOnPlayer() => new("HitParticle", root =>
    {
        var pieces = new List<BurstPiece>();
        for (int i = 0; i < 10; i++)
        {
            var colour = Color.Lerp(Color.Hex("#FF2A12"), Color.Hex("#FF9A1F"), i % 3 / 2f);
            var direction = Spoke(i, 10, 0.35f);
            float size = 0.09f + 0.03f * (i % 3);
            pieces.Add(Piece(root, "Ember" + i, MeshShape.Sphere, new Vector3(size), colour, Vector3.Zero, Quaternion.Identity,
                direction * (0.45f + 0.1f * (i % 2)), Vector3.Zero));
        }
        Finish(root, pieces, 0.35f, Ease.EaseOutExpo);
    });

    /// <summary>A landed or blocked blow: a white-hot spark with yellow streaks.</summary>
    public static Template HitSpark() => new("HitSpark", root =>
    {
        var pieces = new List<BurstPiece>
        {
            Piece(root, "Core", MeshShape.Sphere, new Vector3(0.16f), Color.Hex("#FFFBE8"), Vector3.Zero, Quaternion.Identity,
                Vector3.Zero, new Vector3(1.8f)),
        };
        for (int i = 0; i < 8; i++)
        {
            var colour = i % 2 == 0 ? Color.Hex("#FFF6C0") : Color.Hex("#FFD23A");
            var direction = Spoke(i, 8, 0.2f);
            pieces.Add(Piece(root, "Streak" + i, MeshShape.Box, new Vector3(0.2f, 0.035f, 0.035f), colour, direction * 0.08f,
                AlongSpoke(direction), direction * 0.4f, new Vector3(0.2f, 0f, 0f)));
        }
        Finish(root, pieces, 0.25f, Ease.EaseOutCubic);
    });

    /// <summary>A finishing blow: a big gold starburst round a bright flash.</summary>
    public static Template SpecialHit() => new("SpecialHit", root =>
    {
        var pieces = new List<BurstPiece>
        {
            Piece(root, "Flash", MeshShape.Sphere, new Vector3(0.35f), Color.Hex("#FFFDF0"), Vector3.Zero, Quaternion.Identity,
                Vector3.Zero, new Vector3(4f)),
        };
        for (int i = 0; i < 16; i++)
        {
            var colour = i % 2 == 0 ? Color.Hex("#FFC21A") : Color.Hex("#FFE680");
            var direction = Spoke(i, 16, 0.1f);
            float reach = i % 2 == 0 ? 1.5f : 1.05f;
            pieces.Add(Piece(root, "Ray" + i, MeshShape.Box, new Vector3(0.5f, 0.06f, 0.06f), colour, direction * 0.2f,
                AlongSpoke(direction), direction * reach, new Vector3(0.3f, 0.2f, 0.2f)));
        }
        Finish(root, pieces, 0.6f, Ease.EaseOutExpo);
    });

    /// <summary>
    /// The air a side kick cuts, trailing toward the side kicked: a few thin, faint streaks along the
    /// foot's arc that stretch and fade at once, so the leg leaves a swish rather than a row of balls.
    /// </summary>
    public static Template LegSwoosh(bool towardLeft) => new(towardLeft ? "LegDustLeft" : "LegDustRight", root =>
    {
        float side = towardLeft ? -1f : 1f;
        var pieces = new List<BurstPiece>();
        for (int i = 0; i < 4; i++)
        {
            float t = i / 3f;
            var colour = Color.Lerp(Color.Hex("#F4EEDC"), Color.Hex("#BFB59E"), t).WithAlpha(0.45f - 0.08f * i);
            // Along the arc from the hip out to where the foot lands, each streak tilted with the arc.
            var start = new Vector3(side * (0.15f + 0.25f * t), 0.1f - 0.35f * t, -0.2f);
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * (0.5f - 0.35f * t));
            pieces.Add(Piece(root, "Streak" + i, MeshShape.Box, new Vector3(0.32f, 0.03f, 0.02f), colour, start, tilt,
                new Vector3(side * 0.45f, 0.04f, 0f), new Vector3(2.2f, 0.2f, 1f), glow: 0.35f));
        }
        Finish(root, pieces, 0.22f, Ease.EaseOutQuad);
    });

    /// <summary>A blow stopped by the guard: a cold blue ring flaring round a pale shield.</summary>
    public static Template BlockBurst() => new("BlockBurst", root =>
    {
        var pieces = new List<BurstPiece>
        {
            Piece(root, "Shield", MeshShape.Sphere, new Vector3(0.34f, 0.34f, 0.05f), Color.Hex("#BFE4FF").WithAlpha(0.7f), Vector3.Zero,
                Quaternion.Identity, Vector3.Zero, new Vector3(2.4f, 2.4f, 1f)),
        };
        for (int i = 0; i < 12; i++)
        {
            var colour = i % 2 == 0 ? Color.Hex("#7CC8FF") : Color.Hex("#E8F6FF");
            var direction = Spoke(i, 12, 0f) with { Z = 0f };
            pieces.Add(Piece(root, "Ring" + i, MeshShape.Box, new Vector3(0.16f, 0.04f, 0.04f), colour, direction * 0.2f,
                AlongSpoke(direction), direction * 0.35f, new Vector3(0.3f, 0.5f, 0.5f)));
        }
        Finish(root, pieces, 0.35f, Ease.EaseOutCubic);
    });

    /// <summary>The floating score of a landed blow.</summary>
    public static Template ScorePopUp() => new("ScorePopUp", root =>
    {
        var label = root.AddComponent<WorldText>();
        label.Color = Color.Hex("#FFE24A");
        label.Outline = Color.Hex("#3A1A00");
        label.Size = 0.42f;
        root.AddComponent<ScoreParticle>();
    });

    /// <summary>The i-th of n directions round a circle facing the camera, tipped a little toward it.</summary>
    private static Vector3 Spoke(int i, int n, float jitter)
    {
        float angle = (i + jitter * ((i * 7) % 3 - 1)) * MathF.Tau / n;
        return Vector3.Normalize(new Vector3(MathF.Cos(angle), MathF.Sin(angle), -0.15f * (i % 2)));
    }

    /// <summary>Turns a long piece so its x axis lies along the direction.</summary>
    private static Quaternion AlongSpoke(Vector3 direction)
        => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));

    private static BurstPiece Piece(SceneObject root, string name, MeshShape shape, Vector3 size, Color colour, Vector3 at,
        Quaternion rotation, Vector3 travel, Vector3 endScale, float glow = 1f)
    {
        var piece = root.World.CreateObject(name, root.Transform);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalRotation = rotation;
        var material = new Material(name, colour) { Shader = Material.TransparentShader, Emission = colour * glow };
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Material = material;
        return new BurstPiece(piece, material, travel, endScale);
    }

    private static void Finish(SceneObject root, List<BurstPiece> pieces, float lifetime, Ease ease)
    {
        var burst = root.AddComponent<BurstEffect>();
        burst.pieces = pieces.ToArray();
        burst.lifetime = lifetime;
        burst.spreadEase = ease;
    }
}
