using Xunit.Abstractions;

namespace KnockoutAlley.Tests.Game.Autoplay;

[Collection(GameCollection.Name)]
public class AutoplayProbe(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Probe(int level)
    {
        var fight = new AutoplayFight(level);
        bool won = fight.PlayUntilWon(60);
        var f = CharacterControl._instance!;
        output.WriteLine($"level {level}: won {won} at {fight.Seconds:F1}s health {f.playerhealthVal} score {GameManager._instance!.currentScore} hits {GameManager._instance.currentHits} dead {StaticVariables.currentNormalEnemyDead}+{StaticVariables.currentFatEnemyDead}");
    }
}
