
/*
 * Checks how opponents are dressed, armed and assembled. OpponentFight.Spawn picks the kind, skin
 * and weapon, and the tests compare the result with the texture and mesh arrays held by
 * fight.Manager. The last two tests look at the source data instead: the skins, the weapon meshes
 * and the templates from which opponents are instantiated. Kinds and skins serve as array indices,
 * so the order of those arrays matters.
 */
namespace KnockoutAlley.Tests.Game.Opponents;

[Collection(GameCollection.Name)]
public class OpponentDressTests
{
    /// <summary>
    /// Each row gives kind, skin and whether the extra clothing stays on. Skin 0 keeps it for every
    /// kind; _enemy2, for example, loses it with skins 1 and 2.
    /// </summary>
    public static TheoryData<enemyType, int, bool> ExtraClothing => new()
    {
        { enemyType._enemy1, 0, true }, { enemyType._enemy1, 1, true }, { enemyType._enemy1, 2, true },
        { enemyType._enemy2, 0, true }, { enemyType._enemy2, 1, false }, { enemyType._enemy2, 2, false },
        { enemyType._enemy3, 0, true }, { enemyType._enemy3, 1, true }, { enemyType._enemy3, 2, false },
        { enemyType._enemy4, 0, true }, { enemyType._enemy4, 1, false }, { enemyType._enemy4, 2, true },
        { enemyType._enemy5, 0, true }, { enemyType._enemy5, 1, false }, { enemyType._enemy5, 2, true },
    };

    [Theory]
    [MemberData(nameof(ExtraClothing))]
    public void Each_skin_puts_its_texture_on_the_body_and_leaves_out_the_clothing_the_kind_drops(enemyType kind, int skin, bool wearsExtra)
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(6f, kind, skin: skin);
        var bodies = kind switch
        {
            enemyType._enemy1 => fight.Manager._enemy1,
            enemyType._enemy2 => fight.Manager._enemy2,
            enemyType._enemy3 => fight.Manager._enemy3,
            enemyType._enemy4 => fight.Manager._enemy4,
            _ => fight.Manager._enemy5,
        };

        // The opponent's mat must be the very object its renderer draws with; a separate copy
        // could change without anything showing on the body.
        Assert.Same(opponent.mainMesh!.GetComponent<MeshRenderer>()!.Material, opponent.mat);
        Assert.Same(bodies[skin], opponent.mat!.Texture);
        Assert.Equal(wearsExtra, opponent.extraMesh!.ActiveSelf);
        // For this kind the extra mesh is a shirt with a texture of its own, picked by the same
        // skin number as the body.
        if (kind == enemyType._enemy5)
            Assert.Same(fight.Manager._enemy5Shirts[skin], opponent.extraMesh.GetComponent<MeshRenderer>()!.Material.Texture);
    }

    [Fact]
    public void A_skin_number_the_manager_has_no_texture_for_keeps_the_templates_own()
    {
        var fight = new OpponentFight();
        // Three textures allow skins 0 to 2, so 7 is out of range. The opponent must then log the
        // request, keep a texture and keep its extra clothing.
        var opponent = fight.Spawn(6f, enemyType._enemy3, skin: 7);
        Assert.NotNull(opponent.mat!.Texture);
        Assert.True(fight.Fight.Log.Contains("Opponent::::Opponent3 asks for skin 7, but there are 3; it keeps its own."));
        Assert.True(opponent.extraMesh!.ActiveSelf);
    }

    [Fact]
    public void An_armed_opponent_carries_a_random_weapon_and_swings_it_an_unarmed_one_uses_its_fists()
    {
        var fight = new OpponentFight();
        var weapons = new HashSet<int>();
        var armedAttacks = new HashSet<int>();
        var bareAttacks = new HashSet<int>();
        // Sixty draws make a missing value very unlikely: with four equally likely weapons, the
        // chance that one never comes up is about 1 in 8 million.
        for (int i = 0; i < 60; i++)
        {
            var armed = fight.Spawn(6f + i * 0.1f, weapon: true);
            Assert.True(armed.weapon!.SceneObject.ActiveSelf);
            Assert.Equal(OpponentFigure.WeaponName, armed.weapon.SceneObject.Name);
            // The mesh on show must be the one the drawn number points to, so the number and the
            // picture cannot drift apart.
            Assert.Same(fight.Manager.weaponMeshes[armed.selectedWeapon], armed.weapon.Custom);
            weapons.Add(armed.selectedWeapon);
            armedAttacks.Add(armed._self!.GetInteger(FightNames.SelectedkickNumber));

            var bare = fight.Spawn(-6f - i * 0.1f);
            Assert.False(bare.weapon!.SceneObject.ActiveSelf);
            bareAttacks.Add(bare._self!.GetInteger(FightNames.SelectedkickNumber));
        }
        // Draws exclude their upper bound: weapons 0 to 3, armed attacks 4 and 5, bare ones 0 to 2.
        Assert.Equal([0, 1, 2, 3], weapons.Order());
        Assert.Equal([4, 5], armedAttacks.Order());
        Assert.Equal([0, 1, 2], bareAttacks.Order());
    }

    [Fact]
    public void Every_kind_has_three_skins_the_heavy_three_shirts_and_there_are_five_weapons()
    {
        foreach (var kind in Enum.GetValues<enemyType>())
            Assert.Equal(3, OpponentSkins.Bodies(kind).Length);
        Assert.Equal(3, OpponentSkins.Shirts().Length);
        var weapons = WeaponMeshes.All();
        Assert.Equal(5, weapons.Length);
        Assert.All(weapons, w =>
        {
            // The indices form triangles, so their count must divide by three, and each must point
            // at an existing position.
            Assert.Equal(0, w.Indices.Length % 3);
            Assert.All(w.Indices, i => Assert.InRange(i, 0, w.Positions.Length - 1));
        });
    }

    [Fact]
    public void Templates_build_each_kind_tagged_with_its_fighter_fists_and_body()
    {
        var fight = new OpponentFight();
        var templates = OpponentTemplates.All();
        Assert.Equal(5, templates.Length);
        // The position in the array is the kind's enum value, so a template moved or inserted out
        // of order fails the type check below.
        for (int kind = 0; kind < templates.Length; kind++)
        {
            var root = fight.World.Instantiate(templates[kind]);
            var opponent = root.GetComponent<EnemyCharacter>()!;
            Assert.Equal(FightNames.EnemyTag, root.Tag);
            Assert.Equal((enemyType)kind, opponent._type);
            Assert.NotNull(root.GetComponentInChildren<Animator>());
            Assert.All(new[] { opponent.handcollider1!, opponent.handCollider2! }, fist =>
            {
                Assert.True(fist.IsTrigger);
                // Fists start switched off, so an opponent that only stands near the player does
                // no harm.
                Assert.False(fist.Enabled);
                Assert.True(fist.SceneObject.GetComponent<HandCollider>()!.enemy);
            });
            var body = root.GetComponent<BoxCollider>()!;
            Assert.False(body.IsTrigger);
            // The bottom of the box, centre minus half the height, must lie below the root's own
            // origin.
            Assert.True(body.Center.Y - body.Size.Y / 2 < 0f);
        }
        float Width(int kind) => fight.World.Instantiate(templates[kind]).GetComponent<BoxCollider>()!.Size.X;
        // Compares kinds with each other and not with a fixed size: the body of _enemy5 must be
        // over 1.4 times as wide as that of _enemy2.
        Assert.True(Width((int)enemyType._enemy5) > 1.4f * Width((int)enemyType._enemy2));
    }
}
