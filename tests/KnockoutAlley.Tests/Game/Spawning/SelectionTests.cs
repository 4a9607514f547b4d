
/*
 * Covers how EnemyManager picks the opponent to fight: the first choice after a delay, the next
 * one after a knock-out, and the hand-over when an opponent backs off. Opponents enter the
 * manager's list in their Start, so a test has to tick the world, or ready the fight, before it
 * selects. The manager's demoCount and HandCollider's specialHit are static, and the shared
 * collection keeps its test classes from running in parallel.
 */
namespace KnockoutAlley.Tests.Game.Spawning;

[Collection(GameCollection.Name)]
public class SelectionTests
{
    [Theory]
    [InlineData("true", 210)]
    [InlineData("false", 60)]
    public void The_first_opponent_is_chosen_three_and_a_half_seconds_in_or_one_second_into_the_tutorial(string tutorial, int ticks)
    {
        var spawn = new SpawnFixture(tutorial);
        var opponent = spawn.AddOpponent(fromLeft: false, health: 80f);
        spawn.World.Tick();
        // A value other than zero is planted so that the reset at the moment of selection can be
        // seen.
        EnemyManager.demoCount = 1.5f;

        // At 60 ticks a second, 210 ticks are 3.5 s and 60 are 1 s. Stopping one tick short proves
        // the choice is not made early.
        spawn.Ticks(ticks - 1);
        Assert.Null(spawn.Manager.selectedEnemy);
        Assert.Equal(1.5f, EnemyManager.demoCount);

        spawn.World.Tick();
        Assert.Same(opponent, spawn.Manager.selectedEnemy);
        Assert.Equal(80f, spawn.Fighter.selectedEnemyHealth);
        Assert.Equal(1, spawn.Level.currentTargetCount);
        Assert.Equal(0f, EnemyManager.demoCount);
    }

    [Fact]
    public void In_the_tutorial_the_first_opponent_standing_on_the_right_is_chosen()
    {
        var spawn = new SpawnFixture("false");
        spawn.AddOpponent(fromLeft: true);
        var firstOnTheRight = spawn.AddOpponent(fromLeft: false);
        spawn.AddOpponent(fromLeft: false);
        spawn.World.Tick();

        // Calling the selection directly skips the one-second wait.
        spawn.Manager.FirstSelection();

        Assert.Same(firstOnTheRight, spawn.Manager.selectedEnemy);
        Assert.Equal(3, spawn.Level.currentTargetCount);
        Assert.Contains(spawn.Fight.Log.Lines, l => l == (LogLevel.Debug, "EnemyCount : 3"));
    }

    [Fact]
    public void In_the_tutorial_with_everyone_on_the_left_someone_is_still_chosen()
    {
        var spawn = new SpawnFixture("false");
        spawn.AddOpponent(fromLeft: true);
        spawn.AddOpponent(fromLeft: true);
        spawn.World.Tick();

        spawn.Manager.FirstSelection();

        // With nobody on the right, any listed opponent will do, so only membership is checked.
        Assert.Contains(spawn.Manager.selectedEnemy!, spawn.Manager._enemies);
        Assert.Equal(2, spawn.Level.currentTargetCount);
        // The count is logged when an opponent on the right is found, as in the test above, but
        // not on this path.
        Assert.False(spawn.Fight.Log.Contains("EnemyCount : 2"));
    }

    [Fact]
    public void With_nobody_left_the_level_is_complete_and_nobody_is_selected()
    {
        var spawn = new SpawnFixture();
        var last = spawn.AddOpponent(fromLeft: false);
        spawn.World.Tick();
        spawn.Manager.selectedEnemy = last;
        spawn.Level.currentTargetCount = 1;

        // The list has to lose the beaten opponent before SetNext, which takes the target count
        // from what is left.
        spawn.Manager._enemies.Remove(last);
        spawn.Manager.SetNext();

        Assert.Null(spawn.Manager.selectedEnemy);
        Assert.Equal(0, spawn.Level.currentTargetCount);
        Assert.Equal(gameState.levelCompleted, spawn.Level._state);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void An_opponent_that_backs_off_hands_the_fight_over_only_when_more_than_three_are_left(int count, bool handsOver)
    {
        var spawn = new SpawnFixture();
        for (int i = 0; i < count; i++) spawn.AddOpponent(fromLeft: i % 2 == 0);
        spawn.World.Tick();
        var first = spawn.Manager._enemies[0];

        var chosen = new HashSet<EnemyCharacter>();
        for (int i = 0; i < 40; i++)
        {
            // Each round starts again from the same opponent, so differing results come from the
            // choice itself and not from moving along the list.
            spawn.Manager.selectedEnemy = first;
            spawn.Manager.SetNextFromEnemy();
            chosen.Add(spawn.Manager.selectedEnemy!);
        }

        // With three left the first opponent always keeps the fight. With four, all of them turn
        // up over 40 rounds, the first included, so a hand-over may also return the one that
        // backed off.
        Assert.Equal(handsOver ? count : 1, chosen.Count);
    }

    [Fact]
    public void The_first_blow_on_a_newly_selected_last_opponent_is_never_a_finisher()
    {
        var spawn = new SpawnFixture();
        var knockedOut = spawn.AddOpponent(fromLeft: false, health: 5f);
        var next = spawn.AddOpponent(fromLeft: false, health: 5f);
        spawn.Fight.Ready();
        spawn.Manager.selectedEnemy = knockedOut;

        // The knock-out leaves the fighter's record of the selected opponent's health at 0.
        spawn.Fighter.selectedEnemyHealth = 0f;
        spawn.Manager._enemies.Remove(knockedOut);
        spawn.Manager.SetNext();

        Assert.Same(next, spawn.Manager.selectedEnemy);
        Assert.Equal(1, spawn.Level.currentTargetCount);
        // Both opponents have just 5 health, so the swipe must give an ordinary kick even against
        // a last, weak opponent. It relies on SetNext having replaced the 0 left in the fighter's
        // record.
        spawn.Fighter.TakeInputSwipe(swipes.right);
        Assert.Equal(kicks.LegMiddle3, spawn.Fighter.selectedKick);
        Assert.False(HandCollider.specialHit);
    }
}
