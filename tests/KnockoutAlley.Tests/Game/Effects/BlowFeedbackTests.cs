/*
 * Checks the HUD's reaction to blows: the red screen edge, the struck body's flash, the KO and
 * BLOCKED callouts, the guard's burst and the pulsing health bar. Watching builds a fight with one
 * selected opponent and a small HUD wired to BlowFeedback. Each test then causes a blow or sets
 * the health, ticks once so the component notices, and in most cases runs on to see the effect
 * end.
 */
using System.Numerics;
using KnockoutAlley.Scenes.Hud;
using KnockoutAlley.Tests.Game.Opponents;

namespace KnockoutAlley.Tests.Game.Effects;

[Collection(GameCollection.Name)]
public class BlowFeedbackTests
{
    private static (OpponentFight Fight, BlowFeedback Feedback, EnemyCharacter Opponent) Watching()
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(OpponentFigure.FightingDistance, selected: true);
        var canvas = fight.World.CreateObject("Hud");
        canvas.AddComponent<Canvas>();
        var edge = fight.World.CreateObject("Edge", canvas.Transform).AddComponent<Image>();
        // The edge starts fully transparent, so any alpha seen later comes from the flash.
        edge.Color = new Color(1f, 0f, 0f, 0f);
        var callout = fight.World.CreateObject("Callout", canvas.Transform).AddComponent<Text>();
        var bar = fight.World.CreateObject("Bar", canvas.Transform).AddComponent<Image>();
        var feedback = canvas.AddComponent<BlowFeedback>();
        // The references are assigned before the first tick, so the component already has them
        // when it starts running.
        feedback.edges = [edge];
        feedback.callout = callout;
        feedback.healthBar = bar;
        feedback.blockEffect = ImpactEffects.BlockBurst();
        fight.World.Tick();
        return (fight, feedback, opponent);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_blow_taken_flashes_the_screen_edge_red_and_then_clears_even_while_a_page_holds_the_fight(float timeScale)
    {
        var (fight, feedback, opponent) = Watching();
        opponent.strength = 0f;

        fight.Fight.Fighter.GotHit(10);
        fight.World.Tick();
        Assert.True(feedback.EdgeAlpha > 0.4f);

        // The scale changes only after the flash has begun. At zero, game time stands still, so
        // the fade has to follow real ticks to reach exactly zero.
        fight.World.Time.TimeScale = timeScale;
        fight.Run(BlowFeedback.EdgeFlashSeconds + 0.05f);
        Assert.Equal(0f, feedback.EdgeAlpha);
    }

    [Theory]
    [InlineData(100f, BlowFeedback.KnockOutCallout)]
    [InlineData(10f, "")]
    public void A_landed_blow_flashes_the_struck_body_and_a_knock_out_shows_KO(float damage, string shown)
    {
        var (fight, feedback, opponent) = Watching();
        // The resting emission is kept so the test can show both that the flash changes it and
        // that the same value returns.
        var before = opponent.mat!.Emission;

        // The fighter's opponent is knocked out by 100 damage and survives 10, so only the first
        // row expects the callout.
        opponent.GotHit((int)kicks.HandSpecialMiddle, damage);
        fight.World.Tick();

        Assert.NotEqual(before, opponent.mat.Emission);
        Assert.Equal(shown, feedback.Showing);
        fight.Run(BlowFeedback.CalloutSeconds + 0.1f);
        Assert.Equal(before, opponent.mat.Emission);
        Assert.Equal("", feedback.Showing);
    }

    [Theory]
    [InlineData("Block", BlowFeedback.BlockedCallout, 1, "Block")]
    [InlineData("Player", "", 0, "Player")]
    // A blow that landed stays a hit when the guard goes up before the HUD looks.
    [InlineData("Player", "", 0, "Block")]
    public void A_blow_on_the_guard_shows_BLOCKED_and_its_own_burst(string playerTag, string shown, int bursts, string tagAfterContact)
    {
        var (fight, feedback, opponent) = Watching();
        // The tag at the moment of contact decides between a hit and a block. In the third row it
        // turns to Block only after the contact, and the blow must still count as a hit.
        fight.Fight.Fighter.SceneObject.Tag = playerTag;

        // The fist meets the fighter's body the way a contact reports it.
        Component fist = opponent.handcollider1!.GetComponent<HandCollider>()!;
        fist.OnTriggerEnter(fight.Fight.Fighter.SceneObject.GetComponent<Collider>()!);
        fight.Fight.Fighter.SceneObject.Tag = tagAfterContact;
        fight.World.Tick();

        Assert.Equal(shown, feedback.Showing);
        // Only active bursts count, so an inactive object with the same name prefix does not
        // disturb the number.
        Assert.Equal(bursts, fight.World.AllObjects().Count(o => o.Name.StartsWith("BlockBurst", StringComparison.Ordinal) && o.ActiveInHierarchy));
    }

    [Fact]
    public void At_low_health_the_health_bar_pulses_and_settles_again_at_full_health()
    {
        var (fight, feedback, _) = Watching();
        var bar = feedback.healthBar!;
        var scale = bar.Transform.LocalScale;

        fight.Fight.Fighter.playerhealthVal = BlowFeedback.LowHealth - 5f;
        var seen = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            fight.World.Tick();
            // Rounding to three decimals drops floating-point noise. More than three different
            // widths in 30 ticks means a moving pulse and not a single resize.
            seen.Add(MathF.Round(bar.Transform.LocalScale.X, 3));
        }
        Assert.True(seen.Count > 3);

        fight.Fight.Fighter.playerhealthVal = 100f;
        fight.World.Tick();
        // One tick at full health must restore the exact starting scale, so a pulse leaves no
        // drift behind.
        Assert.Equal(scale, bar.Transform.LocalScale);
    }
}
