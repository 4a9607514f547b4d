
/*
 * Dresses the fighter through PlayerOutfit and inspects the textures and the visibility of his
 * pieces. Wire connects a level to the fighter's PlayerWardrobe, and Apply puts a jacket, glove
 * and tattoo index on him. Most tests begin with Dressed, which stores the indexes in
 * StaticVariables, wires the level and ticks once so that the level's own start does the dressing.
 * Later changes call Apply directly. Textures are compared by reference, so a piece must carry the
 * very object from the level's array.
 */
namespace KnockoutAlley.Tests.Game.Outfit;

[Collection(GameCollection.Name)]
public class OutfitDressingTests
{
    /// <summary>
    /// Jacket 0 is the only row without a visible jacket. Gloves 0 to 2 come without spikes here,
    /// gloves 3 and 4 with them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, false, false)]
    [InlineData(1, 2, 0, true, false)]
    [InlineData(3, 3, 1, true, true)]
    [InlineData(4, 4, 4, true, true)]
    [InlineData(2, 1, 3, true, false)]
    public void Equipment_dresses_every_piece_and_shows_the_jacket_and_spikes_it_calls_for(
        int jacket, int glove, int tattoo, bool jacketShown, bool spikesShown)
    {
        var (fight, level, wardrobe) = Dressed(jacket, glove, tattoo);

        Assert.Equal(jacketShown, level.jacket!.ActiveInHierarchy);
        Assert.All(Sleeves(fight), sleeve => Assert.Equal(jacketShown, sleeve.ActiveInHierarchy));
        Assert.Equal(spikesShown, level.spikes1!.ActiveInHierarchy);
        Assert.Equal(spikesShown, level.spikes2!.ActiveInHierarchy);
        // The cloth takes its texture from the array even for jacket 0, whose object is hidden.
        Assert.All(wardrobe.jacketCloth!.pieces, piece => Assert.Same(level.dressTex[jacket], piece.Material.Texture));
        Assert.All(wardrobe.gloves!.pieces, piece => Assert.Same(level.glouseTex[glove], piece.Material.Texture));
        Assert.All(wardrobe.skin!.pieces, piece => Assert.Same(level.tatooTex[tattoo], piece.Material.Texture));
    }

    [Fact]
    public void Each_surface_covers_its_own_pieces_and_the_head_and_legs_stay_untattooed()
    {
        var (fight, level, wardrobe) = Dressed(3, 4, 1);
        var joints = wardrobe.skin!.pieces.Select(p => p.SceneObject.Name).ToHashSet();
        // The first argument is the required subset, so the skin may cover further joints. The
        // gloves below are compared exactly, and are sorted first so that the order of the pieces
        // does not matter.
        Assert.Superset(new HashSet<string> { "Chest", "Spine", "UpperArmL", "UpperArmR", "ForearmL", "ForearmR" }, joints);
        Assert.Equal(["HandL", "HandR"], wardrobe.gloves!.pieces.Select(p => p.SceneObject.Name).Order());
        Assert.Contains(wardrobe.jacketCloth!.pieces, p => p.SceneObject.Name == PlayerOutfitPieces.SleeveName + "L");
        Assert.Same(wardrobe.skin.First, level.tatoo);
        Assert.Same(wardrobe.jacketCloth.First, level.dress);
        Assert.Same(wardrobe.gloves.First, level.glouse);

        // These joints lie outside the tattooed skin. A renderer there has no texture and gets its
        // look from the material colour alone, so a tattoo change leaves it as it is.
        foreach (var joint in (ReadOnlySpan<string>)["Neck", "ThighL", "ShinR"])
        {
            var parts = new List<MeshRenderer>();
            fight.Fighter.Transform.FindDeep(joint)!.SceneObject.GetComponents(parts);
            Assert.All(parts, part => Assert.Null(part.Material.Texture));
            // A thigh also carries the leg of the shorts.
            Assert.Contains(parts, part => part.Material.Color == FighterLook.Player.Skin);
        }
        // The head wears its painted face, never a tattoo.
        var face = fight.Fighter.Transform.FindDeep("Head")!.SceneObject.GetComponent<FaceExpression>()!;
        Assert.Same(face.faces[(int)FaceMood.Neutral], face.face!.Material.Texture);
    }

    [Fact]
    public void Taking_the_jacket_off_hides_its_sleeves_and_plain_gloves_hide_the_spikes()
    {
        var (fight, level, _) = Dressed(2, 4, 0);
        // Goes from jacket 2 and glove 4 to jacket 0 and glove 2 on a level that has already
        // started, which shows that Apply also hides pieces that were visible before.
        PlayerOutfit.Apply(level, 0, 2, 0);
        fight.World.Tick();
        Assert.False(level.jacket!.ActiveInHierarchy);
        Assert.All(Sleeves(fight), sleeve => Assert.False(sleeve.ActiveInHierarchy));
        Assert.False(level.spikes1!.ActiveInHierarchy);
        Assert.False(level.spikes2!.ActiveInHierarchy);
    }

    /// <summary>
    /// Each row puts one index just outside its array: jackets and gloves run from 0 to 4, tattoos
    /// from 0 to 5.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, 6)]
    public void An_index_without_a_texture_is_logged_and_keeps_what_the_fighter_wears(int jacket, int glove, int tattoo)
    {
        var (fight, level, _) = Dressed(1, 1, 1);
        PlayerOutfit.Apply(level, jacket, glove, tattoo);
        Assert.Contains(fight.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.StartsWith("No ", StringComparison.Ordinal));
        // Only the bad index is refused. With jacket 5 the cloth keeps texture 1 from the first
        // dressing, while the glove and tattoo still change to 0.
        Assert.Same(level.dressTex[jacket < 5 ? jacket : 1], level.dress!.Material.Texture);
        Assert.Same(level.glouseTex[glove >= 0 ? glove : 1], level.glouse!.Material.Texture);
        Assert.Same(level.tatooTex[tattoo < 6 ? tattoo : 1], level.tatoo!.Material.Texture);
    }

    [Fact]
    public void A_fighter_without_upgrade_pieces_is_logged_and_an_unwired_level_dresses_nothing()
    {
        var fight = new FightFixture();
        // The stranger is a bare CharacterControl without upgrade pieces. Wire logs a warning with
        // its name and leaves the level's fields unset, and the Apply that follows must cope with
        // those nulls and empty arrays.
        var stranger = fight.Add<CharacterControl>("Stranger");
        var level = fight.AddLevel();
        PlayerOutfit.Wire(level, stranger);
        PlayerOutfit.Apply(level, 3, 4, 1);
        Assert.Contains(fight.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("Stranger"));
        Assert.Null(level.jacket);
        Assert.Null(level.tatoo);
        Assert.Empty(level.tatooTex);
    }

    private static (FightFixture Fight, GameManager Level, PlayerWardrobe Wardrobe) Dressed(int jacket, int glove, int tattoo)
    {
        var fight = new FightFixture();
        // The indexes have to be in place, and the level wired, before the tick below, because the
        // level reads them when it starts.
        StaticVariables.currentJacket = jacket;
        StaticVariables.currentglouse = glove;
        StaticVariables.currenttattoo = tattoo;
        var level = fight.AddLevel();
        PlayerOutfit.Wire(level, fight.Fighter);
        // The level dresses the fighter in the equipment when it starts.
        fight.World.Tick();
        return (fight, level, fight.Fighter.SceneObject.GetComponent<PlayerWardrobe>()!);
    }

    private static List<SceneObject> Sleeves(FightFixture fight) =>
    [
        fight.Fighter.Transform.FindDeep(PlayerOutfitPieces.SleeveName + "L")!.SceneObject,
        fight.Fighter.Transform.FindDeep(PlayerOutfitPieces.SleeveName + "R")!.SceneObject,
    ];
}
