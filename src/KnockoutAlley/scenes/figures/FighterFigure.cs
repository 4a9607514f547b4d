using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// Builds the fighter every character in the game is made of: a joint hierarchy under "Model" (the clips
/// animate these joints by path), the body's skinned pieces on it (built once for the look's build), and a
/// small trigger volume on each fist and foot so a blow lands only where a limb really reaches. The figure
/// faces +z.
/// </summary>
public static class FighterFigure
{
    public const float HipsHeight = BodySkeleton.HipsHeight;
    public const float FistRadius = 0.13f;
    public const float FootRadius = 0.14f;
    /// <summary>The dark rim round the body and its clothes, as a share of the view's height.</summary>
    public const float OutlineWidth = 0.0025f;
    public static readonly Color OutlineColor = Color.Hex("#15121A");

    /// <summary>The material with the fighters' rim.</summary>
    public static Material Outlined(Material material)
    {
        material.Outline = OutlineWidth;
        material.OutlineColor = OutlineColor;
        return material;
    }

    /// <param name="boxFists">fist volumes as boxes (opponents) rather than spheres</param>
    public static FighterRig Build(World world, SceneObject root, FighterLook look, bool boxFists = false)
    {
        var parts = new List<MeshRenderer>();
        float bulk = look.Bulk;
        var skin = Outlined(new Material("Skin", look.Skin));
        var shorts = Outlined(new Material("Shorts", look.Shorts));
        var gloves = Outlined(new Material("Gloves", look.Gloves));
        var shoes = Outlined(new Material("Shoes", look.Shoes));
        var torso = look.Shirt is { } shirt ? Outlined(new Material("Shirt", shirt)) : skin;
        var legs = look.Trousers is { } trousers ? Outlined(new Material("Trousers", trousers)) : skin;
        var arms = look.Sleeves ? torso : skin;

        SceneObject Joint(string name, SceneObject parent, Vector3 at)
        {
            var joint = world.CreateObject(name, parent.Transform);
            joint.Transform.LocalPosition = at;
            return joint;
        }

        var skeleton = new BodySkeleton(bulk);
        var joints = new Dictionary<string, SceneObject>();
        SceneObject Bone(string name, SceneObject parent) => joints[name] = Joint(name, parent, skeleton.Offset(name));

        var model = Joint("Model", root, Vector3.Zero);
        var hips = Bone("Hips", model);
        var spine = Bone("Spine", hips);
        var chest = Bone("Chest", spine);
        var neck = Bone("Neck", chest);
        var head = Bone("Head", neck);
        parts.AddRange(FighterHead.Build(world, head, look));

        var hands = new Dictionary<string, SceneObject>();
        var feet = new Dictionary<string, SceneObject>();
        foreach (var (side, _) in BodySkeleton.Sides)
        {
            var shoulder = Bone("Shoulder" + side, chest);
            var fore = Bone("Forearm" + side, Bone("UpperArm" + side, shoulder));
            hands[side] = Bone("Hand" + side, fore);
            feet[side] = Bone("Foot" + side, Bone("Shin" + side, Bone("Thigh" + side, hips)));
        }

        var body = BodyMeshes.For(look);
        // Pairs each piece with its lighter twin, which the renderers then carry.
        BodyMeshes.FarPieces(look);
        foreach (var piece in body.Pieces)
        {
            var material = piece.Region switch
            {
                BodyRegion.Hips or BodyRegion.Shorts => shorts,
                BodyRegion.Torso => torso,
                BodyRegion.Arm => arms,
                BodyRegion.Hand => gloves,
                BodyRegion.Leg => legs,
                BodyRegion.Foot => shoes,
                _ => skin,
            };
            parts.Add(SkinnedPiece.Attach(joints[piece.Joint], piece, name => joints[name].Transform, material));
        }
        var handLeft = hands["L"];
        var handRight = hands["R"];
        var footLeft = feet["L"];
        var footRight = feet["R"];

        return new FighterRig
        {
            Root = root,
            Model = model,
            Head = head,
            Spine = spine,
            Chest = chest,
            FistLeft = Volume(world, handLeft, "FistVolumeL", new Vector3(0, -0.07f, 0), FistRadius, boxFists),
            FistRight = Volume(world, handRight, "FistVolumeR", new Vector3(0, -0.07f, 0), FistRadius, boxFists),
            FootLeft = Volume(world, footLeft, "FootVolumeL", new Vector3(0, -0.02f, 0.08f), FootRadius),
            FootRight = Volume(world, footRight, "FootVolumeR", new Vector3(0, -0.02f, 0.08f), FootRadius),
            Renderers = parts,
            Body = body,
            Joints = joints.ToDictionary(j => j.Key, j => j.Value.Transform),
        };
    }

    /// <summary>A small trigger sphere (or a box as wide) riding on a hand or foot.</summary>
    private static SceneObject Volume(World world, SceneObject limb, string name, Vector3 at, float radius, bool box = false)
    {
        var volume = world.CreateObject(name, limb.Transform);
        volume.Transform.LocalPosition = at;
        if (box)
        {
            var cube = volume.AddComponent<BoxCollider>();
            cube.Size = new Vector3(radius * 2f);
            cube.IsTrigger = true;
            return volume;
        }
        var sphere = volume.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        return volume;
    }
}
