using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// Adds the upgrade pieces to the player's figure: an open boxy jacket over the chest with sleeves on the
/// upper arms, studs on both gloves (both hidden until equipped), and dressable surfaces for the tattooed
/// skin of torso and arms, the jacket and the gloves. The undressed figure looks as it did before.
/// </summary>
public static class PlayerOutfitPieces
{
    public const string JacketName = "Jacket";
    public const string SleeveName = "JacketSleeve";
    public const string SpikesName = "Spikes";

    private static readonly HashSet<string> TattooedJoints =
        ["Spine", "Chest", "ShoulderL", "ShoulderR", "UpperArmL", "UpperArmR", "ForearmL", "ForearmR"];

    private static readonly Color Steel = Color.Hex("#C4C8D0");

    public static PlayerWardrobe Build(World world, FighterRig rig, FighterLook look)
    {
        var wardrobe = rig.Root.AddComponent<PlayerWardrobe>();
        (wardrobe.dressTex, wardrobe.glouseTex, wardrobe.tatooTex) = WardrobeTextures.For(look);

        var skin = Surface(rig.Chest, "TattooedSkin", wardrobe.tatooTex[TattooTextures.BareSkin]);
        var handLeft = rig.FistLeft.Transform.Parent!.SceneObject;
        var handRight = rig.FistRight.Transform.Parent!.SceneObject;
        var gloves = Surface(handLeft, "Gloves", wardrobe.glouseTex[0]);
        foreach (var part in rig.Renderers)
        {
            var joint = part.SceneObject;
            if (joint == handLeft || joint == handRight) gloves.Cover(part);
            else if (TattooedJoints.Contains(joint.Name) && part.Material.Name == "Skin")
            {
                skin.Cover(part);
                Upright(part);
            }
        }
        wardrobe.skin = skin;
        wardrobe.gloves = gloves;
        wardrobe.jacket = Jacket(world, rig, look.Bulk, wardrobe);
        wardrobe.spikes1 = Spikes(world, handLeft);
        wardrobe.spikes2 = Spikes(world, handRight);
        return wardrobe;
    }

    private static OutfitSurface Surface(SceneObject on, string name, Texture2D texture)
    {
        var surface = on.AddComponent<OutfitSurface>();
        surface.material = new Material(name, Color.White, texture);
        return surface;
    }

    private static SceneObject Jacket(World world, FighterRig rig, float bulk, PlayerWardrobe wardrobe)
    {
        var jacket = world.CreateObject(JacketName, rig.Chest.Transform);
        var cloth = Surface(jacket, "Jacket", wardrobe.dressTex[0]);
        void Panel(SceneObject on, MeshShape shape, Vector3 size, Vector3 at, float roll = 0f)
        {
            var piece = on.AddComponent<MeshRenderer>();
            piece.Shape = shape;
            piece.Size = size;
            piece.Offset = at;
            piece.OffsetRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * MathF.PI / 180f);
            cloth.Cover(piece);
            Upright(piece);
        }

        float half = 0.3f * bulk, depth = 0.17f * bulk;
        Panel(jacket, MeshShape.Box, new Vector3(2f * half, 0.5f, 0.04f), new Vector3(0, 0.03f, -depth));
        Panel(jacket, MeshShape.Box, new Vector3(0.04f, 0.5f, 2f * depth), new Vector3(-half, 0.03f, 0));
        Panel(jacket, MeshShape.Box, new Vector3(0.04f, 0.5f, 2f * depth), new Vector3(half, 0.03f, 0));
        // The front stays open down the middle, showing the chest.
        Panel(jacket, MeshShape.Box, new Vector3(0.19f * bulk, 0.5f, 0.04f), new Vector3(-0.2f * bulk, 0.03f, depth));
        Panel(jacket, MeshShape.Box, new Vector3(0.19f * bulk, 0.5f, 0.04f), new Vector3(0.2f * bulk, 0.03f, depth));
        Panel(jacket, MeshShape.Box, new Vector3(0.06f, 0.2f, 0.03f), new Vector3(-0.12f * bulk, 0.19f, depth + 0.03f), -20f);
        Panel(jacket, MeshShape.Box, new Vector3(0.06f, 0.2f, 0.03f), new Vector3(0.12f * bulk, 0.19f, depth + 0.03f), 20f);
        Panel(jacket, MeshShape.Box, new Vector3(2f * half, 0.05f, 2f * depth + 0.04f), new Vector3(0, 0.295f, 0));
        Panel(jacket, MeshShape.Box, new Vector3(0.34f, 0.08f, 0.06f), new Vector3(0, 0.33f, -depth + 0.02f));

        var sleeves = jacket.AddComponent<JacketSleeves>();
        foreach (var side in (ReadOnlySpan<string>)["L", "R"])
        {
            var arm = rig.Chest.Transform.Find("Shoulder" + side + "/UpperArm" + side)!.SceneObject;
            var sleeve = world.CreateObject(SleeveName + side, arm.Transform);
            Panel(sleeve, MeshShape.Sphere, new Vector3(0.23f * bulk, 0.2f, 0.23f * bulk), Vector3.Zero);
            Panel(sleeve, MeshShape.Capsule, new Vector3(0.19f * bulk, 0.28f, 0.19f * bulk), new Vector3(0, -0.1f, 0));
            sleeve.SetActive(false);
            sleeves.sleeves.Add(sleeve);
        }
        wardrobe.jacketCloth = cloth;
        jacket.SetActive(false);
        return jacket;
    }

    /// <summary>A ring of steel studs round the knuckle end of a glove and one on its point.</summary>
    private static SceneObject Spikes(World world, SceneObject hand)
    {
        var spikes = world.CreateObject(SpikesName, hand.Transform);
        var steel = new Material("Spikes", Steel) { Emission = Color.Hex("#202228") };
        var centre = new Vector3(0, -0.07f, 0);
        void Stud(Vector3 outward)
        {
            outward = Vector3.Normalize(outward);
            var stud = spikes.AddComponent<MeshRenderer>();
            stud.Shape = MeshShape.Cone;
            stud.Size = new Vector3(0.045f, 0.075f, 0.045f);
            stud.Offset = centre + new Vector3(outward.X * 0.11f, outward.Y * 0.11f, outward.Z * 0.12f) + outward * 0.03f;
            stud.OffsetRotation = Turn(Vector3.UnitY, outward);
            stud.Material = steel;
        }
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6f;
            Stud(new Vector3(MathF.Cos(angle), -0.8f, MathF.Sin(angle)));
        }
        Stud(-Vector3.UnitY);
        spikes.SetActive(false);
        return spikes;
    }

    /// <summary>
    /// A box's side faces show their picture bottom up, unlike the round limbs beside them; a box mirrored
    /// top to bottom is the same box with its pictures the right way up.
    /// </summary>
    private static void Upright(MeshRenderer piece)
    {
        if (piece.Shape == MeshShape.Box && piece.Size.Y > 0f) piece.Size *= new Vector3(1f, -1f, 1f);
    }

    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Vector3.Dot(from, to);
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
