namespace KnockoutAlley.Tests.Game.Autoplay;

[Collection(GameCollection.Name)]
public class AutoplayWinTests
{
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 2, 0)]
    [InlineData(2, 3, 0)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 3, 1)]
    public void The_automatic_player_knocks_out_every_opponent_of_a_Theme1_level_within_a_minute_and_a_half(int level, int normal, int heavy)
    {
        var fight = new AutoplayFight(level);

        // Unequipped, a blow takes a tenth of an opponent's health: level 5's four opponents take forty.
        Assert.True(fight.PlayUntilWon(90), $"level {level + 1} still has opponents after {fight.Seconds:F1} s");

        Assert.Empty(EnemyManager._instance!._enemies);
        var prefs = fight.World.Platform.Prefs;
        Assert.Equal(normal, prefs.GetInt(nameof(playerprefsStrings.normalEnemyDeadCount)));
        Assert.Equal(heavy, prefs.GetInt(nameof(playerprefsStrings.FatEnemyDeadCount)));
        // Ducks and steady punching keep the fighter well clear of the continue offer.
        Assert.InRange(CharacterControl._instance!.playerhealthVal, 50f, 100f);
    }
}
