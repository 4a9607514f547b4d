/*
 * Plays levels 0 to 4 unequipped with eight seeds each, for up to 90 seconds a fight, and prints
 * the time taken and health left. Nothing is asserted: a fight not won is marked LOST.
 */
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
        var line = $"level {level}:";
        for (ulong seed = 1; seed <= 8; seed++)
        {
            var fight = new AutoplayFight(level, seed);
            bool won = fight.PlayUntilWon(90);
            var f = CharacterControl._instance!;
            line += $" {(won ? "" : "LOST")}{fight.Seconds:F1}s/{f.playerhealthVal}";
        }
        output.WriteLine(line);
    }
}
