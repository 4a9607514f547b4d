using System.Numerics;

namespace KnockoutAlley.Tests.Game.Bodies;

public class OutfitFitTests
{
    public static TheoryData<string> Garments() => new("vest", "shirt", "jacket");

    /// <summary>
    /// In every key pose of every clip, each vertex of the clothes cut from the skin stays off the skin
    /// vertex it was cut from by no more than its lift, and by most of it where one joint holds the skin:
    /// the clothes follow the body and neither sink into it nor float away.
    /// </summary>
    [Theory]
    [MemberData(nameof(Garments))]
    public void Clothes_cut_from_the_skin_stay_just_outside_it_in_every_pose(string garment)
    {
        var (body, cloth, lift) = Dressed(garment);
        var shells = cloth.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.IsSkinned).ToList();
        Assert.NotEmpty(shells);
        foreach (var (clip, pose) in BodyFixture.ClipPoses())
        {
            body.Put(pose);
            var skin = new Dictionary<int, (Vector3 At, Vector3 Out)>();
            foreach (var piece in body.Pieces)
            {
                var (positions, normals) = BodyFixture.Skinned(piece);
                var source = body.Rig.Body.Pieces.First(p => p.Mesh == piece.Custom).Source;
                for (int i = 0; i < positions.Length; i++) skin[source[i]] = (positions[i], normals[i]);
            }
            foreach (var shell in shells)
            {
                var positions = BodyFixture.Skinned(shell).Positions;
                var source = BodyShellSource(body.Rig.Body, shell.Custom!);
                var weights = shell.Custom!.Skin!.BoneWeights;
                for (int i = 0; i < positions.Length; i++)
                {
                    // A vertex made where the opening was cut lies between two skin vertices.
                    if (!skin.ContainsKey(source[i])) continue;
                    var (at, outward) = skin[source[i]];
                    float off = Vector3.Distance(positions[i], at);
                    Assert.True(Vector3.Dot(positions[i] - at, outward) > 0f, $"{garment} in {clip}: {shell.Custom.Name} vertex {i} is under the skin");
                    Assert.True(off < 1.05f * lift, $"{garment} in {clip}: {shell.Custom.Name} vertex {i} floats {off:F3} m off the skin");
                    // Where two joints share the skin (an armpit under a raised arm) the cloth may close up on it.
                    bool oneJoint = weights.Skip(i * MeshSkin.Influences).Take(MeshSkin.Influences).Max() > 0.9f;
                    Assert.True(!oneJoint || off > 0.6f * lift, $"{garment} in {clip}: {shell.Custom.Name} vertex {i} sinks to {off:F3} m off the skin");
                }
            }
        }
    }

    /// <summary>The studs stand on the glove's surface, however big the fist is built.</summary>
    [Fact]
    public void The_glove_studs_stand_on_the_glove()
    {
        var body = new BodyFixture(FighterLook.Player);
        var wardrobe = PlayerOutfitPieces.Build(body.World, body.Rig, FighterLook.Player);
        foreach (var spikes in new[] { wardrobe.spikes1!, wardrobe.spikes2! })
        {
            var hand = spikes.Transform.Parent!.SceneObject;
            var glove = hand.GetComponent<MeshRenderer>()!.Custom!.Positions;
            var studs = new List<MeshRenderer>();
            spikes.GetComponents(studs);
            Assert.Equal(7, studs.Count);
            foreach (var stud in studs)
            {
                // A stud's base is half its height in from its centre, along its own up.
                var foot = stud.Offset - Vector3.Transform(Vector3.UnitY, stud.OffsetRotation) * stud.Size.Y * 0.5f;
                float gap = glove.Min(p => Vector3.Distance(p, foot));
                Assert.True(gap < 0.025f, $"a stud on {hand.Name} stands {gap:F3} m off the glove");
            }
        }
    }

    private static int[] BodyShellSource(BodyMesh body, MeshData mesh)
        => new[] { OpponentOutfits.Vest(body), OpponentOutfits.Shirt(body), PlayerOutfitPieces.JacketBody(body), PlayerOutfitPieces.Sleeve(body, "L"), PlayerOutfitPieces.Sleeve(body, "R") }
            .SelectMany(pieces => pieces).First(p => p.Mesh == mesh).Source;

    private static (BodyFixture Body, Transform Cloth, float Lift) Dressed(string garment)
    {
        if (garment == "jacket")
        {
            var player = new BodyFixture(FighterLook.Player);
            var wardrobe = PlayerOutfitPieces.Build(player.World, player.Rig, FighterLook.Player);
            return (player, wardrobe.jacket!.Transform, PlayerOutfitPieces.JacketLift);
        }
        var kind = garment == "vest" ? enemyType._enemy1 : enemyType._enemy5;
        var opponent = new BodyFixture(OpponentLooks.For(kind));
        var extra = OpponentOutfits.Build(opponent.World, opponent.Rig, kind, OpponentLooks.For(kind), new Material("Top", Color.White));
        return (opponent, extra.Transform, garment == "vest" ? OpponentOutfits.VestLift : OpponentOutfits.ShirtLift);
    }
}
