/*
 * Checks that a kick which touches an opponent throws its sparks at the height set for that kick,
 * or at the foot when the foot is higher.
 */
using System.Numerics;
using KnockoutAlley.Tests.Game.Spawning;

namespace KnockoutAlley.Tests.Game.Effects;

[Collection(GameCollection.Name)]
public class KickSparkTests
{
    [Theory]
    [InlineData(swipes.left, KickSpark.Middle)]
    [InlineData(swipes.up, KickSpark.Flying)]
    public void A_kick_sparks_at_the_height_it_lands_not_at_the_ankles(swipes gesture, float height)
    {
        var spawn = new SpawnFixture();
        var target = spawn.AddOpponent(fromLeft: gesture == swipes.left, at: Vector3.Zero);
        // A box four units on a side reaches the fighter from the start, so one tick is enough for
        // the kick to touch.
        target.GetComponent<BoxCollider>()!.Size = new Vector3(4f, 4f, 4f);
        spawn.Fight.Ready();

        spawn.Fighter.TakeInputSwipe(gesture);
        spawn.World.Tick();

        var sparks = spawn.All("HitSpark");
        Assert.NotEmpty(sparks);
        var foot = spawn.Fighter.legCollider1!.Transform.Position.Y;
        Assert.All(sparks, s => Assert.Equal(MathF.Max(height, foot), s.Transform.Position.Y, 1));
    }
}
