namespace KnockoutAlley.Tests.Game.Shop;

/// <summary>No two items of a category look alike, on the page or on the fighter.</summary>
[Collection(GameCollection.Name)]
public sealed class ItemLooksTests
{
    /// <summary>Share of pixels whose colour differs plainly between two pictures of the same size.</summary>
    public static float Differing(Texture2D a, Texture2D b)
    {
        int differing = 0, all = 0;
        for (int y = 0; y < a.Height; y += 2)
            for (int x = 0; x < a.Width; x += 2)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x * b.Width / a.Width, y * b.Height / a.Height);
                all++;
                if (MathF.Abs(p.R - q.R) + MathF.Abs(p.G - q.G) + MathF.Abs(p.B - q.B) + MathF.Abs(p.A - q.A) > 0.3f) differing++;
            }
        return (float)differing / all;
    }

    private const float AtAGlance = 0.1f;

    public static TheoryData<string> Categories => new() { "jackets", "gloves", "strength", "tattoos", "jacket cloth", "glove leather", "tattoo skin" };

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_two_items_of_a_category_differ_in_a_tenth_of_their_picture(string category)
    {
        var shop = new ShopMenu(openUpgrades: false);
        var menu = shop.Menu;
        var fighter = shop.Fighter;
        Texture2D?[] pictures = category switch
        {
            "jackets" => menu.jacketUpgrades,
            "gloves" => menu.glouseUpgrades,
            "strength" => menu.bodyUpgrades,
            "tattoos" => menu.tatooUpgrades,
            // Jacket 0's cloth is never seen: no jacket is worn.
            "jacket cloth" => fighter.dressTex[1..],
            "glove leather" => fighter.glouseTex,
            _ => fighter.tatooTex,
        };
        for (int i = 0; i < pictures.Length; i++)
            for (int j = i + 1; j < pictures.Length; j++)
            {
                float share = Differing(pictures[i]!, pictures[j]!);
                Assert.True(share >= AtAGlance, $"{category} {i} and {j} differ in only {share:P0} of the picture");
            }
    }
}
