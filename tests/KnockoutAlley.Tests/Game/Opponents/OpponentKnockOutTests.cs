
/*
 * Knocks out opponents spawned from the real templates and follows them through fall, fade and
 * removal, including the counters and achievements a knock-out feeds. Each test strikes with
 * GotHit, then ticks the world until a condition holds, since most effects come later than the
 * blow. The knock-out counters are static and outlive a single fight, so tests that touch them
 * must not run side by side; sharing one xUnit collection ensures that.
 */
namespace KnockoutAlley.Tests.Game.Opponents;

[Collection(GameCollection.Name)]
public class OpponentKnockOutTests
{
    /// <summary>
    /// Each row gives the blow, the death animation it must choose and the seconds from the blow to
    /// the start of the fade: 2 for deaths 0 and 1, 4 for death 2.
    /// </summary>
    [Theory]
    [InlineData((int)kicks.LegMiddle3, 0, 2f)]
    [InlineData((int)kicks.HandSpecialMiddle, 0, 2f)]
    [InlineData((int)kicks.BackFlipHit, 1, 2f)]
    [InlineData((int)kicks.FinishMoveHands, 1, 2f)]
    [InlineData((int)kicks.ToCenterPoint, 2, 4f)]
    public void A_knocked_out_opponent_leaves_the_list_falls_fades_and_is_removed(int kick, int deathNumber, float fadeAfter)
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(OpponentFigure.FightingDistance, selected: true);
        fight.Fight.Fighter.selectedEnemyHealth = 100f;
        // Taken before the blow, because the delays below count from it, whereas RunUntil only
        // measures from its own start.
        float struck = fight.Now;

        opponent.GotHit(kick, 100f);

        Assert.True(opponent.dead);
        Assert.Equal(0f, fight.Fight.Fighter.selectedEnemyHealth);
        Assert.False(opponent.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(deathNumber, opponent._self!.GetInteger("SelectedDeadNumber"));
        // The opponent stands on the positive side, so being knocked away from the player at x = 0
        // adds to x.
        Assert.Equal(OpponentFigure.FightingDistance + 0.8f, opponent.target.X, 4);
        fight.World.Tick();
        Assert.True(opponent._self.IsInState(OpponentClips.Deaths[deathNumber].Name));

        float left = fight.RunUntil(() => !fight.Manager._enemies.Contains(opponent), 2f);
        Assert.Equal(EnemyCharacter.LeaveListAfter, fight.Now - struck, 2);
        // RunUntil returns 0 when its condition already holds, so this proves the opponent was
        // still listed after the blow and did not leave at once.
        Assert.True(left > 0f);

        var body = opponent.mat!;
        fight.RunUntil(() => body.IsTransparent, 6f);
        Assert.Equal(fadeAfter, fight.Now - struck, 2);
        Assert.Equal(Material.TransparentShader, body.Shader);
        // The switch to the transparent shader must keep full alpha, or the body would visibly
        // jump before the fade.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), body.Color);
        Assert.All(opponent.SceneObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Material.IsTransparent));

        float alpha = 1f;
        float fadeStart = fight.Now;
        // The time limit ends the loop if the object is never removed; the assertion after it then
        // fails. The material is held in a local, so its alpha can still be read on the tick that
        // destroys the object.
        while (!opponent.SceneObject.IsDestroyed && fight.Now - fadeStart < 10f)
        {
            fight.World.Tick();
            Assert.True(body.Alpha <= alpha);
            alpha = body.Alpha;
        }
        Assert.True(opponent.SceneObject.IsDestroyed);
        // One step takes about 0.033, so after 29 steps about 0.033 is left: the object goes with
        // one step's worth of alpha remaining, not at zero.
        Assert.InRange(alpha, 0.001f, 0.05f);
        // Alpha drops by two frames' time every 0.2 s: thirty steps of the fade.
        Assert.InRange(fight.Now - fadeStart, 5.9f, 6.3f);
    }

    [Theory]
    [InlineData(1f, (int)kicks.LegMiddle3)]
    [InlineData(-1f, (int)kicks.HandSpecialMiddle)]
    [InlineData(1f, (int)kicks.BackFlipHit)]
    [InlineData(-1f, (int)kicks.ToCenterPoint)]
    public void A_knocked_out_opponent_lies_away_from_the_player_not_across_his_feet(float side, int kick)
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(side * OpponentFigure.FightingDistance, selected: true);

        opponent.GotHit(kick, 100f);
        fight.Run(1.8f);

        var head = opponent.Transform.FindDeep("Head")!;
        // Multiplying by the side mirrors the left-hand cases, so one comparison serves both. A
        // root at −2 with its head at −2.5 becomes 2.5 > 2 + 0.3.
        float standing = side * opponent.Transform.Position.X;
        Assert.True(side * head.Position.X > standing + 0.3f, $"head at {head.Position.X}, root at {opponent.Transform.Position.X}");
    }

    [Fact]
    public void Both_fists_landing_at_once_knock_the_opponent_out_and_count_it_only_once()
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(OpponentFigure.FightingDistance, selected: true);
        // Read after the spawn, so that calls the opponent scheduled on starting are not mistaken
        // for those of the knock-out.
        int pending = fight.World.Scheduler.PendingCallCount;

        opponent.GotHit((int)kicks.FinishMoveHands, 100f);
        opponent.GotHit((int)kicks.FinishMoveHands, 100f);

        Assert.Equal(0f, opponent.healthVal);
        // The first blow schedules two calls and the second must add none; four would mean that
        // the knock-out was processed twice.
        Assert.Equal(pending + 2, fight.World.Scheduler.PendingCallCount);
        fight.RunUntil(() => opponent.SceneObject.IsDestroyed, 10f);
        Assert.Equal(1, StaticVariables.currentNormalEnemyDead);
        Assert.Equal(1, fight.World.Platform.Prefs.GetInt("normalEnemyDeadCount"));
    }

    /// <summary>
    /// The rows stand on both sides of the limit: 48 before makes 49, 49 makes 50 and unlocks, 50
    /// makes 51 and stays silent. Types 1 and 4 share one counter, type 5 has its own. Both
    /// achievements unlock at 50, whatever number the id contains.
    /// </summary>
    public static TheoryData<enemyType, int, string, string?> Counters => new()
    {
        // kind, knock-outs of its sort before, the key that counts them, the achievement this knock-out reports
        { enemyType._enemy5, 48, "FatEnemyDeadCount", null },
        { enemyType._enemy5, 49, "FatEnemyDeadCount", "achievement_10_fat_guy" },
        { enemyType._enemy5, 50, "FatEnemyDeadCount", null },
        { enemyType._enemy1, 48, "normalEnemyDeadCount", null },
        { enemyType._enemy1, 49, "normalEnemyDeadCount", "achievement_50_normal_guy" },
        { enemyType._enemy4, 49, "normalEnemyDeadCount", "achievement_50_normal_guy" },
        { enemyType._enemy4, 50, "normalEnemyDeadCount", null },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void Only_the_fiftieth_knock_out_of_a_kind_unlocks_its_achievement(enemyType kind, int before, string key, string? achievement)
    {
        var fight = new OpponentFight();
        fight.World.CreateObject("Achievements").AddComponent<ForAds>();
        var games = Accounts.GamesReports.Install(fight.World);
        // Both counters start at the same value, so the last assertion can tell that the one for
        // the other sort did not move.
        StaticVariables.currentFatEnemyDead = before;
        StaticVariables.currentNormalEnemyDead = before;
        var opponent = fight.Spawn(OpponentFigure.FightingDistance, kind, selected: true);
        fight.Run(0.1f);
        opponent.GotHit((int)kicks.LegMiddle3, 100f);

        fight.RunUntil(() => opponent.SceneObject.IsDestroyed, 10f);

        // The whole list is compared, so a second report or a different achievement fails as well.
        Assert.Equal(achievement == null ? [] : [achievement], games.Unlocked);
        Assert.Equal(before + 1, fight.World.Platform.Prefs.GetInt(key));
        Assert.Equal(before, kind == enemyType._enemy5 ? StaticVariables.currentNormalEnemyDead : StaticVariables.currentFatEnemyDead);
    }
}
