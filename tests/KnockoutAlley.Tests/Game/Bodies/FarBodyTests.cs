/*
 * Checks the lighter meshes that stand in for the full body and for the garments cut from it. Body
 * twins come as a list parallel to the full pieces, while garment twins are made one at a time
 * from a piece. Both must exist and have as many bones as their piece, because they are bent by
 * the same ones.
 */
namespace KnockoutAlley.Tests.Game.Bodies;

public class FarBodyTests
{
    /// <summary>
    /// Every piece has a lighter twin bent by the same bones (weights summing to 1 over ids the twin's
    /// renderer has), with less than half the triangles. (That the lighter body is closed is checked with
    /// the full one's surface tests.)
    /// </summary>
    [Theory]
    [MemberData(nameof(BodyFixture.Names), MemberType = typeof(BodyFixture))]
    public void Every_piece_has_a_lighter_twin_on_its_bones(string kind)
    {
        var look = BodyFixture.LookOf(kind);
        var body = BodyMeshes.For(look);
        var far = BodyMeshes.FarPieces(look);
        int drawn = 0;
        for (int p = 0; p < body.Pieces.Count; p++)
        {
            var piece = body.Pieces[p];
            // Twins are matched by position, so FarPieces has to keep the order of body.Pieces.
            var twin = far[p];
            Assert.True(twin != null, $"{kind} {piece.Mesh.Name} has no lighter twin");
            var skin = twin.Skin!;
            Assert.Equal(piece.Bones.Length, skin.BoneCount);
            for (int v = 0; v < skin.VertexCount; v++)
            {
                float sum = 0f;
                for (int k = 0; k < MeshSkin.Influences; k++)
                {
                    sum += skin.BoneWeights[v * MeshSkin.Influences + k];
                    Assert.True(skin.BoneIds[v * MeshSkin.Influences + k] < skin.BoneCount);
                }
                // Compared to three decimal places.
                Assert.Equal(1f, sum, 3);
            }

            drawn += twin.Indices.Length / 3;
        }
        // The limit is on the whole body, not on each piece: against 1000 full triangles the twins
        // may have at most 499 together.
        Assert.True(drawn * 2 < body.Pieces.Sum(p => p.Mesh.Indices.Length / 3), $"{kind}: the lighter body has {drawn} triangles");
    }

    public static TheoryData<string> Garments() => new() { "vest", "shirt", "jacket", "sleeve" };

    [Theory]
    [MemberData(nameof(Garments))]
    public void Every_piece_of_a_garment_has_a_lighter_twin_on_its_bones(string garment)
    {
        // The last arm takes any other name, so a garment added to the list above needs its own
        // arm or the left sleeve is tested again in its place.
        var pieces = garment switch
        {
            "vest" => OpponentOutfits.Vest(BodyMeshes.For(OpponentLooks.Punk)),
            "shirt" => OpponentOutfits.Shirt(BodyMeshes.For(OpponentLooks.Heavy)),
            "jacket" => PlayerOutfitPieces.JacketBody(BodyMeshes.For(FighterLook.Player)),
            _ => PlayerOutfitPieces.Sleeve(BodyMeshes.For(FighterLook.Player), "L"),
        };

        // Without this, a garment with no pieces would pass the loop untested.
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            var twin = FarBody.Twin(piece);
            Assert.True(twin != null, $"{piece.Mesh.Name} has no lighter twin");
            Assert.Equal(piece.Bones.Length, twin.Skin!.BoneCount);
            // A garment twin only has to have fewer triangles, a looser limit than the body's
            // half.
            Assert.True(twin.Indices.Length < piece.Mesh.Indices.Length, $"{piece.Mesh.Name}: the twin is no lighter");
        }
    }
}
