using System.Numerics;

namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// Builds the chunky articulated fighter every character in the game is made of: a joint hierarchy under
/// "Model" (the clips animate these joints by path), big fists and feet, and a small trigger volume on
/// each fist and foot so a blow lands only where a limb really reaches. The figure faces +z.
/// </summary>
public static class FighterFigure
{
    public const float HipsHeight = 0.98f;
    public const float FistRadius = 0.13f;
    public const float FootRadius = 0.14f;

    /// <param name="boxFists">fist volumes as boxes (opponents) rather than spheres</param>
    public static FighterRig Build(World world, SceneObject root, FighterLook look, bool boxFists = false)
    {
        var parts = new List<MeshRenderer>();
        float bulk = look.Bulk;
        var skin = new Material("Skin", look.Skin);
        var shorts = new Material("Shorts", look.Shorts);
        var gloves = new Material("Gloves", look.Gloves);
        var shoes = new Material("Shoes", look.Shoes);
        var torso = look.Shirt is { } shirt ? new Material("Shirt", shirt) : skin;
        var legs = look.Trousers is { } trousers ? new Material("Trousers", trousers) : skin;
        var arms = look.Sleeves ? torso : skin;

        SceneObject Joint(string name, SceneObject parent, Vector3 at)
        {
            var joint = world.CreateObject(name, parent.Transform);
            joint.Transform.LocalPosition = at;
            return joint;
        }

        void Mesh(SceneObject on, MeshShape shape, Vector3 size, Vector3 offset, Material material)
        {
            var renderer = on.AddComponent<MeshRenderer>();
            renderer.Shape = shape;
            renderer.Size = size;
            renderer.Offset = offset;
            renderer.Material = material;
            parts.Add(renderer);
        }

        var model = Joint("Model", root, Vector3.Zero);
        var hips = Joint("Hips", model, new Vector3(0, HipsHeight, 0));
        Mesh(hips, MeshShape.Box, new Vector3(0.44f * bulk, 0.26f, 0.28f * bulk), new Vector3(0, -0.03f, 0), shorts);
        var spine = Joint("Spine", hips, new Vector3(0, 0.1f, 0));
        Mesh(spine, MeshShape.Capsule, new Vector3(0.4f * bulk, 0.3f, 0.26f * bulk), new Vector3(0, 0.12f, 0), torso);
        if (look.Belly > 0f)
            Mesh(spine, MeshShape.Sphere, new Vector3(0.44f * bulk, 0.36f, 0.26f * bulk + look.Belly), new Vector3(0, 0.1f, look.Belly * 0.5f), torso);
        var chest = Joint("Chest", spine, new Vector3(0, 0.24f, 0));
        Mesh(chest, MeshShape.Box, new Vector3(0.56f * bulk, 0.3f, 0.3f * bulk), new Vector3(0, 0.12f, 0), torso);
        var neck = Joint("Neck", chest, new Vector3(0, 0.28f, 0));
        Mesh(neck, MeshShape.Cylinder, new Vector3(0.13f, 0.12f, 0.13f), new Vector3(0, 0.04f, 0), skin);
        var head = Joint("Head", neck, new Vector3(0, 0.1f, 0));
        parts.AddRange(FighterHead.Build(world, head, look));

        SceneObject Arm(string side, float x)
        {
            var shoulder = Joint("Shoulder" + side, chest, new Vector3(x * bulk, 0.24f, 0));
            Mesh(shoulder, MeshShape.Sphere, new Vector3(0.19f * bulk, 0.17f, 0.19f * bulk), Vector3.Zero, torso);
            var upper = Joint("UpperArm" + side, shoulder, Vector3.Zero);
            Mesh(upper, MeshShape.Capsule, new Vector3(0.15f * bulk, 0.32f, 0.15f * bulk), new Vector3(0, -0.14f, 0), arms);
            var fore = Joint("Forearm" + side, upper, new Vector3(0, -0.29f, 0));
            Mesh(fore, MeshShape.Capsule, new Vector3(0.13f * bulk, 0.28f, 0.13f * bulk), new Vector3(0, -0.12f, 0), arms);
            var hand = Joint("Hand" + side, fore, new Vector3(0, -0.26f, 0));
            Mesh(hand, MeshShape.Sphere, new Vector3(0.22f, 0.22f, 0.24f), new Vector3(0, -0.07f, 0), gloves);
            return hand;
        }

        SceneObject Leg(string side, float x)
        {
            var thigh = Joint("Thigh" + side, hips, new Vector3(x * bulk, -0.08f, 0));
            Mesh(thigh, MeshShape.Capsule, new Vector3(0.2f * bulk, 0.46f, 0.2f * bulk), new Vector3(0, -0.21f, 0), legs);
            var shin = Joint("Shin" + side, thigh, new Vector3(0, -0.44f, 0));
            Mesh(shin, MeshShape.Capsule, new Vector3(0.16f * bulk, 0.42f, 0.16f * bulk), new Vector3(0, -0.2f, 0), legs);
            var foot = Joint("Foot" + side, shin, new Vector3(0, -0.41f, 0));
            Mesh(foot, MeshShape.Box, new Vector3(0.15f, 0.11f, 0.3f), new Vector3(0, -0.02f, 0.06f), shoes);
            return foot;
        }

        var handLeft = Arm("L", -0.33f);
        var handRight = Arm("R", 0.33f);
        var footLeft = Leg("L", -0.12f);
        var footRight = Leg("R", 0.12f);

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
