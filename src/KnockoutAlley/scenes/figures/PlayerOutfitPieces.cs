using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// Adds the upgrade pieces to the player's figure: a jacket open down the front with sleeves on the upper
/// arms, cut from the body's skin so it bends with him, studs on both gloves (both hidden until equipped),
/// and dressable surfaces for the tattooed skin of torso and arms, the jacket and the gloves.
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
            }
        }
        wardrobe.skin = skin;
        wardrobe.gloves = gloves;
        wardrobe.jacket = Jacket(world, rig, wardrobe);
        wardrobe.spikes1 = Spikes(world, handLeft, look.Body.Fist);
        wardrobe.spikes2 = Spikes(world, handRight, look.Body.Fist);
        return wardrobe;
    }

    private static OutfitSurface Surface(SceneObject on, string name, Texture2D texture)
    {
        var surface = on.AddComponent<OutfitSurface>();
        surface.material = FighterFigure.Outlined(new Material(name, Color.White, texture));
        return surface;
    }

    /// <summary>How far the jacket stands off the skin.</summary>
    public const float JacketLift = 0.025f;

    /// <summary>The jacket's body, open down the front.</summary>
    public static IReadOnlyList<BodyPiece> JacketBody(BodyMesh body) => BodyShells.Cover(body, JacketName,
        (_, region) => region == BodyRegion.Torso, JacketLift, p => MathF.Min(0.075f - MathF.Abs(p.X), p.Z));

    /// <summary>A sleeve over one upper arm.</summary>
    public static IReadOnlyList<BodyPiece> Sleeve(BodyMesh body, string side) => BodyShells.Cover(body, SleeveName + side,
        (joint, _) => joint == "UpperArm" + side, JacketLift * 0.8f);

    private static SceneObject Jacket(World world, FighterRig rig, PlayerWardrobe wardrobe)
    {
        var jacket = world.CreateObject(JacketName, rig.Chest.Transform);
        var cloth = Surface(jacket, "Jacket", wardrobe.dressTex[0]);
        foreach (var piece in rig.Dress(jacket, JacketBody(rig.Body), cloth.material)) cloth.Cover(piece);

        var sleeves = jacket.AddComponent<JacketSleeves>();
        foreach (var side in (ReadOnlySpan<string>)["L", "R"])
        {
            var sleeve = world.CreateObject(SleeveName + side, rig.Joints["UpperArm" + side]);
            foreach (var piece in rig.Dress(sleeve, Sleeve(rig.Body, side), cloth.material)) cloth.Cover(piece);
            sleeve.SetActive(false);
            sleeves.sleeves.Add(sleeve);
        }
        wardrobe.jacketCloth = cloth;
        jacket.SetActive(false);
        return jacket;
    }

    /// <summary>A ring of steel studs round the knuckle end of a glove and one on its point.</summary>
    /// <param name="fist">the build's fist size, which spreads the ring</param>
    private static SceneObject Spikes(World world, SceneObject hand, float fist)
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
            stud.Offset = centre + new Vector3(outward.X * 0.105f, outward.Y * 0.108f, outward.Z * 0.118f) * fist + outward * 0.03f;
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

    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Vector3.Dot(from, to);
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
