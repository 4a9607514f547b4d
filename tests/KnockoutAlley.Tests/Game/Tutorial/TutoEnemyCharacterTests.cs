/*
 * Checks the training opponent, which walks to its place beside the player and stands there, yet
 * wears the skins, plays the reactions and falls as the regular opponents do. Spawn builds one by
 * hand in an OpponentFight and ticks once, and the tests then read its animator parameters,
 * target, health and materials. Blows are delivered by calling GotHit directly, so no fighter move
 * or distance decides whether they land.
 */
using System.Numerics;
using KnockoutAlley.Tests.Game.Opponents;

namespace KnockoutAlley.Tests.Game.Tutorial;

[Collection(GameCollection.Name)]
public class TutoEnemyCharacterTests
{
    /// <summary>A training opponent on the regular figure and state machine of its kind, with the manager's skins.</summary>
    private static TutoEnemyCharacter Spawn(OpponentFight fight, float x, enemyType kind = enemyType._enemy1, int skin = 0, bool weapon = false)
    {
        var world = fight.World;
        // Assigned inside the Construct callback, hence the null-forgiving start value; it is set
        // by the time Construct is followed by the tick.
        TutoEnemyCharacter opponent = null!;
        world.Construct(() =>
        {
            var root = world.CreateObject("TrainingOpponent");
            root.Transform.Position = new Vector3(x, 0, 0);
            var look = OpponentLooks.For(kind);
            var rig = FighterFigure.Build(world, root, look, boxFists: true);
            root.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.96f, 0.5f);
            OpponentAnimator.AddTo(rig.Model);
            var top = rig.Chest.GetComponent<MeshRenderer>()!.Material;
            var held = world.CreateObject("Weapon", rig.FistRight.Transform);
            // Starts hidden, so a weapon seen active later was switched on by the opponent itself.
            held.SetActive(false);
            opponent = root.AddComponent<TutoEnemyCharacter>();
            opponent._type = kind;
            opponent.selectedTextureType = skin;
            opponent.weaponIsThere = weapon;
            opponent.weapon = held.AddComponent<MeshRenderer>();
            opponent.mainMesh = rig.Chest;
            opponent.extraMesh = OpponentOutfits.Build(world, rig, kind, look, top);
        });
        // The opponent is returned after its first tick, when its side, target, attack number and
        // skin can already be checked.
        world.Tick();
        return opponent;
    }

    /// <summary>
    /// The player stands at x = 0. From 5 units out the opponent runs forward to its place, while
    /// from 0.3 it is too close and backs away. Yaw 90 faces right and 270 left, so it looks at the
    /// player in both cases.
    /// </summary>
    [Theory]
    [InlineData(-5f, true, 90f, EnemyCharacter.RunParameter)]
    [InlineData(5f, false, 270f, EnemyCharacter.RunParameter)]
    [InlineData(-0.3f, true, 90f, EnemyCharacter.BackRunParameter)]
    [InlineData(0.3f, false, 270f, EnemyCharacter.BackRunParameter)]
    public void It_faces_the_player_walks_to_its_place_beside_it_and_stands_there_without_striking(
        float x, bool fromLeft, float yaw, string walk)
    {
        var fight = new OpponentFight();
        fight.Fight.Ready();
        var opponent = Spawn(fight, x);
        float side = fromLeft ? -1f : 1f;

        Assert.Equal(fromLeft, opponent.fromLeft);
        Assert.Equal(yaw, opponent.Transform.EulerAngles.Y, 1);
        Assert.Equal(side * opponent.distance, opponent.target.X, 4);
        Assert.True(opponent._self!.GetBool(walk));
        Assert.Equal(enemycharacterState.run, opponent._state);

        // Waits for the walk to end, for at most 4 seconds; an opponent still walking then fails
        // the idle check below.
        fight.RunUntil(() => !opponent._self.GetBool(walk), 4f);
        Assert.Equal(enemycharacterState.idle, opponent._state);
        Assert.False(opponent._self.GetBool(EnemyCharacter.RunParameter) || opponent._self.GetBool(EnemyCharacter.BackRunParameter));
        // Three more seconds at its place give it time to strike; unchanged player health and
        // position show that it only stands.
        fight.Run(3f);
        Assert.Equal(side * opponent.distance, opponent.Transform.Position.X, 3);
        Assert.Equal(100f, fight.Fight.Fighter.playerhealthVal);
    }

    /// <summary>
    /// The upper bound is exclusive: unarmed opponents pick 0 to 2, armed ones 4 or 5.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 3)]
    [InlineData(true, 4, 6)]
    public void It_picks_an_attack_of_its_arms_and_carries_its_weapon_only_when_it_has_one(bool weapon, int from, int to)
    {
        var fight = new OpponentFight();
        // Thirty opponents are tried because one pick inside the range would say little about the
        // others. They stand a unit apart, more than the 0.6 width of their boxes.
        for (int i = 0; i < 30; i++)
        {
            var opponent = Spawn(fight, 6f + i, weapon: weapon);
            Assert.InRange(opponent._self!.GetInteger(FightNames.SelectedkickNumber), from, to - 1);
            Assert.Equal(weapon, opponent.weapon!.SceneObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(enemyType._enemy2, 1, false)]
    [InlineData(enemyType._enemy3, 0, true)]
    [InlineData(enemyType._enemy5, 2, true)]
    public void It_wears_the_skin_of_the_regular_opponent_of_its_kind(enemyType kind, int skin, bool wearsExtra)
    {
        var fight = new OpponentFight();
        var opponent = Spawn(fight, 6f, kind, skin);
        var bodies = kind switch
        {
            enemyType._enemy2 => fight.Manager._enemy2,
            enemyType._enemy3 => fight.Manager._enemy3,
            _ => fight.Manager._enemy5,
        };
        // Compares references: the material must hold the manager's own texture at that skin
        // index. For _enemy5 the same index also chooses the shirt, looked up among inactive
        // children too.
        Assert.Same(bodies[skin], opponent.mainMesh!.GetComponent<MeshRenderer>()!.Material.Texture);
        Assert.Equal(wearsExtra, opponent.extraMesh!.ActiveSelf);
        if (kind == enemyType._enemy5)
            Assert.Same(fight.Manager._enemy5Shirts[skin], opponent.extraMesh.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Material.Texture);
    }

    [Fact]
    public void A_skin_the_manager_lacks_is_named_in_the_log_as_for_the_regular_opponent_and_its_own_is_kept()
    {
        var fight = new OpponentFight();
        // Read from the manager so that the expected message follows the number of skins. Skin 7
        // has to stay beyond that number for this test to mean anything.
        int skins = fight.Manager._enemy1.Length;
        var opponent = Spawn(fight, 6f, enemyType._enemy1, skin: 7);

        Assert.True(fight.Fight.Log.Contains($"Opponent::::TrainingOpponent asks for skin 7, but there are {skins}; it keeps its own."));
        Assert.DoesNotContain(opponent.mainMesh!.GetComponent<MeshRenderer>()!.Material.Texture, fight.Manager._enemy1);
    }

    [Theory]
    [InlineData((int)kicks.LegMiddle3, HitReaction.OnStomockHeavy1)]
    [InlineData((int)kicks.ToCenterPoint, HitReaction.OncenterPoint)]
    [InlineData((int)kicks.HandSpecialMiddle, HitReaction.OnHeadHeavy3)]
    [InlineData((int)kicks.SpecialLegUp, HitReaction.OnHeadHeavy3)]
    public void A_blow_it_survives_plays_the_reaction_of_the_move_and_reports_its_health(int kick, HitReaction reaction)
    {
        var fight = new OpponentFight();
        var opponent = Spawn(fight, -OpponentFigure.FightingDistance);

        opponent.GotHit(kick, 30f);

        // From full health, 100 - 30 leaves 70, and the fighter's selectedEnemyHealth must show
        // the same figure.
        Assert.Equal(70f, opponent.healthVal);
        Assert.False(opponent.dead);
        Assert.Equal((int)reaction, opponent._self!.GetInteger("SelectedReactNumber"));
        // No tick runs between the blow and this check, so the trigger is still set and has not
        // been consumed by the animator.
        Assert.True(opponent._self.IsTriggerSet("React"));
        Assert.Equal(70f, fight.Fight.Fighter.selectedEnemyHealth);
        Assert.Equal(-opponent.minDistancePlayer, opponent.target.X, 4);
    }

    /// <summary>
    /// The columns are the move, the fall it selects and the seconds until removal. Only
    /// ToCenterPoint, the flying kick, has fall 2 and the longer wait of 4 seconds.
    /// </summary>
    [Theory]
    [InlineData((int)kicks.LegMiddle3, 0, 2f)]
    [InlineData((int)kicks.BackFlipHit, 1, 2f)]
    [InlineData((int)kicks.FinishMoveHands, 1, 2f)]
    [InlineData((int)kicks.ToCenterPoint, 2, 4f)]
    public void A_knock_out_plays_the_fall_of_the_move_and_removes_it_two_seconds_later_four_after_a_flying_kick(
        int kick, int deathNumber, float removedAfter)
    {
        var fight = new OpponentFight();
        fight.Fight.Ready();
        var opponent = Spawn(fight, 5f);
        // Long enough to be on its way but not yet at its place, so the run parameter is on and
        // the check after the blow proves that a knock-out clears it.
        fight.Run(0.3f);
        var animator = opponent._self!;
        Assert.True(animator.GetBool(EnemyCharacter.RunParameter));
        // Set to full beforehand, so that the 0 found later can only come from the knock-out's
        // report.
        fight.Fight.Fighter.selectedEnemyHealth = 100f;
        float struck = fight.Now;

        opponent.GotHit(kick, 100f);

        Assert.True(opponent.dead);
        Assert.Equal(deathNumber, animator.GetInteger("SelectedDeadNumber"));
        Assert.True(animator.IsTriggerSet("Dead"));
        Assert.False(animator.GetBool(EnemyCharacter.RunParameter));
        Assert.Equal(0f, fight.Fight.Fighter.selectedEnemyHealth);
        Assert.False(opponent.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(opponent.minDistancePlayer + 0.8f, opponent.target.X, 4);

        var fallenAt = opponent.Transform.Position;
        // A second blow on a fallen opponent must change nothing: its health stays at 0 where
        // another subtraction would give -100.
        opponent.GotHit(kick, 100f);
        Assert.Equal(0f, opponent.healthVal);
        // The wait allows a second more than expected, so a late removal is still observed and
        // then rejected by the narrow range below, 1.98 to 2.02 for a 2-second fall.
        fight.RunUntil(() => opponent.SceneObject.IsDestroyed, removedAfter + 1f);
        Assert.True(opponent.SceneObject.IsDestroyed);
        Assert.InRange(fight.Now - struck, removedAfter - 0.02f, removedAfter + 0.02f);
        // Its target was moved by the blow, yet the fallen opponent must not travel toward it
        // before it is removed.
        Assert.Equal(fallenAt, opponent.Transform.Position);
    }
}
