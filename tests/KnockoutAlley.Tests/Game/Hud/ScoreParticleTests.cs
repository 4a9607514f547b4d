/*
 * Scores one blow, then ticks the pop-up through its whole life: the text follows the blow, 18 for
 * a leg and 8 otherwise, and the object destroys itself after 0.8 seconds.
 */
using System.Numerics;

namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class ScoreParticleTests
{
    [Theory]
    [InlineData(true, "+18")]
    [InlineData(false, "+8")]
    public void A_floating_score_shows_the_blow_rises_fades_and_is_gone_after_0_8_seconds(bool fromLeg, string shown)
    {
        var fight = new HudFixture();
        fight.Level.IncreaseScore(fromLeg);
        var popUp = fight.World.Instantiate(ImpactEffects.ScorePopUp(), new Vector3(0f, 2f, 0f), Quaternion.Identity);
        var label = popUp.GetComponent<WorldText>()!;
        var colour = label.Color;
        fight.World.Tick();
        Assert.Equal(shown, label.Text);

        fight.Run(0.7f);
        Assert.False(popUp.IsDestroyed);
        // Close to the end the text is faint but not yet invisible, and alpha is the only part of
        // the colour allowed to change.
        Assert.InRange(label.Color.A, 0.001f, 0.2f);
        Assert.Equal(colour.WithAlpha(label.Color.A), label.Color);
        Assert.Equal(label.Color.A, label.Outline.A, 3);
        Assert.True(popUp.Transform.Position.Y > 2.5f);

        // The first tick plus 0.7 s and 0.11 s comes to just over 0.81 s.
        fight.Run(0.11f);
        Assert.True(popUp.IsDestroyed);
    }
}
