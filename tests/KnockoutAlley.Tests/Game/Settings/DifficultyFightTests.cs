/*
 * Compares real fights at different difficulties instead of reading the table alone. Opponents
 * plays the same level once per difficulty and returns the enemies' figures, which the first test
 * checks against the factors of the row in force. The second test lands one blow and tells from
 * the fighter's animation whether the continue offer opened.
 */
using KnockoutAlley.Tests.Game.Autoplay;

namespace KnockoutAlley.Tests.Game.Settings;

/// <summary>The chosen difficulty reaches the opponents a fight makes and the continue offer's threshold.</summary>
[Collection(GameCollection.Name)]
public class DifficultyFightTests
{
    private static (float Strength, float WaitTime, float Speed)[] Opponents(string difficulty)
    {
        var fight = new AutoplayFight(level: 3);
        PlayerSettings.Change(s => s.difficulty = difficulty);
        for (int i = 0; i < 4 * Clock.TicksPerSecond; i++) fight.World.Tick();
        // Sorted by name, so that the same index means the same opponent in two separate fights.
        return [.. fight.World.FindObjectsOfType<EnemyCharacter>().OrderBy(e => e.Name).Select(e => (e.strength, e.waitTime, e.speed))];
    }

    [Theory]
    [InlineData("Easy")]
    [InlineData("Hard")]
    [InlineData("Expert")]
    public void Each_opponent_is_scaled_by_the_tables_row(string difficulty)
    {
        // Normal must run first: the row read below belongs to the difficulty set last.
        var normal = Opponents(DifficultyTable.NormalName);
        var scaled = Opponents(difficulty);
        var row = PlayerSettings.Difficulty;

        Assert.Equal(difficulty, row.Name);
        // Without opponents the loop below would check nothing and still pass.
        Assert.NotEmpty(normal);
        Assert.Equal(normal.Length, scaled.Length);
        for (int i = 0; i < normal.Length; i++)
        {
            Assert.Equal(normal[i].Strength * row.Damage, scaled[i].Strength, 4);
            Assert.Equal(normal[i].WaitTime * row.AttackPause, scaled[i].WaitTime, 4);
            Assert.Equal(normal[i].Speed * row.WalkSpeed, scaled[i].Speed, 4);
        }
    }

    [Theory]
    [InlineData("Normal", 10f, "Idle")]
    [InlineData("Expert", 10f, "React")]
    [InlineData("Easy", 20f, "Idle")]
    [InlineData("Normal", 20f, "React")]
    public void The_continue_offer_opens_at_the_scaled_health(string difficulty, float healthLeft, string state)
    {
        var fight = new FightFixture().Ready();
        PlayerSettings.Load(fight.World);
        PlayerSettings.Change(s => s.difficulty = difficulty);
        // The blow takes the 20 added here: 10 left means 30 before it.
        fight.Fighter.playerhealthVal = healthLeft + 20f;

        fight.Fighter.GotHit(20);
        fight.World.Tick();

        // A blow that opens the offer plays no reaction.
        Assert.Equal(state, fight.Animator.StateName);
    }
}
