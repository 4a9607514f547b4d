/*
 * Plays one level with the automatic player and prints what happens, for reading rather than
 * judging: it asserts nothing and fails only on an exception. The LVL environment variable picks
 * the level, 4 when unset, and must parse as an integer.
 */
using Xunit.Abstractions;

namespace KnockoutAlley.Tests.Game.Autoplay;

[Collection(GameCollection.Name)]
public class AutoplayTrace(ITestOutputHelper output)
{
    [Fact]
    public void Trace()
    {
        var fight = new AutoplayFight(int.Parse(Environment.GetEnvironmentVariable("LVL") ?? "4"));
        int hits = 0; EnemyCharacter? sel = null; float hp = 100; int n = 0; int seen = 0;
        for (int t = 0; t < 60 * 60; t++)
        {
            fight.Tick();
            var f = CharacterControl._instance!;
            var m = EnemyManager._instance!;
            var g = GameManager._instance!;
            // A line is written when the target, hit count or health changes, and otherwise on
            // each 60th tick, so quiet stretches still show.
            if (m.selectedEnemy != sel || g.currentHits != hits || f.playerhealthVal != hp || t % 60 == 0)
            {
                sel = m.selectedEnemy; hits = g.currentHits; hp = f.playerhealthVal;
                var s = sel == null ? "none" : $"{sel.Name}#{m._enemies.IndexOf(sel)} x={sel.Transform.Position.X:F2} hp={sel.healthVal} st={sel._state} dead={sel.dead}";
                output.WriteLine($"{fight.Seconds:F2} fx={f.Transform.Position.X:F2} busy={f.takenSwipe} kick={f.selectedKick} hits={hits} php={hp} n={m._enemies.Count} sel {s}");
                if (++n > 400) break;
            }
            // The seen index carries over between ticks, so each log line is looked at once.
            for (; seen < fight.Log.Lines.Count; seen++) if (fight.Log.Lines[seen].Message.StartsWith("AP")) output.WriteLine(fight.Log.Lines[seen].Message);
            if (t > 400 && fight.Won) { output.WriteLine($"won {fight.Seconds:F2}"); break; }
        }
    }
}
