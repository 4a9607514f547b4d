namespace KnockoutAlley.Tests.Game.Autoplay;

/// <summary>The whole difficulty curve is winnable: a fully equipped player beats every level.</summary>
[Collection(GameCollection.Name)]
public class AutoplayAllLevelsTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(0, 20));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_fully_equipped_automatic_player_wins_the_level(int level)
    {
        var fight = new AutoplayFight(level, fullyEquipped: true, withLevelTable: true);

        // One blow a move: the longest, level index 19, takes about 220 s of play.
        Assert.True(fight.PlayUntilCompleted(300), $"level index {level} is not won after {fight.Seconds:F0} s: " +
            $"{EnemyManager._instance?._enemies.Count} opponents left, health {CharacterControl._instance?.playerhealthVal}");
        // A first win of any level opens the next one on a device that had only the first open.
        Assert.Equal(2, fight.World.Platform.Prefs.GetInt(nameof(playerprefsStrings.unlockedLevls)));
    }
}
