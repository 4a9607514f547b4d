
/*
 * Examines the pixels of the equipment textures that PlayerOutfit.Wire gives a level. Wired builds
 * a fight and a level without ticking, so the tests see the state that wiring alone produces.
 * Differing does the pixel counting for the tattoo test.
 */
namespace KnockoutAlley.Tests.Game.Outfit;

[Collection(GameCollection.Name)]
public class OutfitTextureTests
{
    /// <summary>
    /// The expected array lengths; they also set the range of valid equipment indexes.
    /// </summary>
    public static TheoryData<string, int> Sets => new()
    {
        { "jacket", 5 },
        { "glove", 5 },
        { "tattoo", 6 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_equipment_index_has_its_own_texture(string set, int count)
    {
        var level = Wired();
        var textures = set switch
        {
            "jacket" => level.dressTex,
            "glove" => level.glouseTex,
            _ => level.tatooTex,
        };
        Assert.Equal(count, textures.Length);
        for (int i = 0; i < count; i++)
        {
            Assert.NotNull(textures[i]);
            // Compares each texture with the earlier ones only, so a pair is checked once: five
            // textures make ten comparisons, six make fifteen.
            for (int j = 0; j < i; j++)
                Assert.False(textures[i]!.Pixels.AsSpan().SequenceEqual(textures[j]!.Pixels), $"{set} {i} looks like {set} {j}");
        }
    }

    [Fact]
    public void Tattoo_five_is_the_bare_skin_and_the_others_carry_ink_on_it()
    {
        var tattoos = Wired().tatooTex.Select(t => t!).ToArray();
        var skin = FighterLook.Player.Skin;
        Assert.Equal(0, Differing(tattoos[TattooTextures.BareSkin], skin));
        for (int i = 0; i < TattooTextures.BareSkin; i++)
        {
            int inked = Differing(tattoos[i], skin);
            int all = tattoos[i].Width * tattoos[i].Height;
            // Ink must cover between a twentieth and three quarters of the texture. Of 10,000
            // pixels, 500 to 7,500 may differ from the skin colour.
            Assert.InRange(inked, all / 20, all * 3 / 4);
        }
    }

    [Fact]
    public void The_undressed_fighter_keeps_his_plain_skin_and_red_gloves()
    {
        var level = Wired();
        var skin = level.tatoo!.Material;
        // The material colour is white, so the skin tone has to come from the texture; the same
        // holds for the gloves below.
        Assert.Equal(Color.White, skin.Color);
        Assert.Same(level.tatooTex[TattooTextures.BareSkin], skin.Texture);
        var gloves = level.glouse!.Material;
        Assert.Equal(Color.White, gloves.Color);
        var leather = gloves.Texture!.GetPixel(OutfitPaint.Size / 8, OutfitPaint.Size / 2);
        Assert.True(leather.R > 0.6f && leather.G < 0.25f && leather.B < 0.25f, $"glove 0 is {leather}");
    }

    private static GameManager Wired()
    {
        var fight = new FightFixture();
        var level = fight.AddLevel();
        PlayerOutfit.Wire(level, fight.Fighter);
        return level;
    }

    /// <summary>
    /// Counts pixels, four bytes at a time in R, G, B, A order. The match is exact, so a difference
    /// of one in a single channel counts the pixel.
    /// </summary>
    private static int Differing(Texture2D texture, Color colour)
    {
        byte[] expected = [Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A)];
        int count = 0;
        for (int i = 0; i < texture.Pixels.Length; i += 4)
            if (!texture.Pixels.AsSpan(i, 4).SequenceEqual(expected)) count++;
        return count;
    }

    /// <summary>
    /// Rounds instead of truncating: 0.25 gives 63.75 and becomes 64.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(channel * 255f);
}
