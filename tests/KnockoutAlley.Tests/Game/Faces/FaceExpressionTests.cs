/*
 * Drives fights, a training opponent and the menu scene, and reads the face after each event.
 * FaceOf finds the face under a fighter, and Shown returns its mood after checking that the
 * matching texture is really on the head. The tests land blows, then run the world past or just
 * short of the hurt time to see when the mood changes. The fights lean on static state, so the
 * class joins the shared xUnit collection, whose tests do not run in parallel.
 */
using System.Numerics;
using KnockoutAlley.Tests.Game.Opponents;

namespace KnockoutAlley.Tests.Game.Faces;

/// <summary>The painted face follows the fight: hurt for a moment after a blow, out cold once beaten, neutral back in play.</summary>
[Collection(GameCollection.Name)]
public class FaceExpressionTests
{
    private static FaceExpression FaceOf(Component fighter) => fighter.GetComponentInChildren<FaceExpression>()!;

    /// <summary>The mood the face reports, checked against the texture its skull really shows.</summary>
    private static FaceMood Shown(FaceExpression face)
    {
        // The mood doubles as the index into the face textures, so the order of FaceMood and the
        // order of the textures must agree.
        Assert.Same(face.faces[(int)face.current], face.face!.Material.Texture);
        return face.current;
    }

    [Fact]
    public void An_opponent_winces_at_each_blow_then_relaxes_and_stays_out_cold_once_knocked_out()
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(OpponentFigure.FightingDistance, selected: true);
        var other = fight.Spawn(-OpponentFigure.FightingDistance, selected: false);
        var face = FaceOf(opponent);
        Assert.Equal(FaceMood.Neutral, Shown(face));

        opponent.GotHit((int)kicks.HandSpecialMiddle, 10f);
        Assert.Equal(FaceMood.Hurt, Shown(face));
        // The blow must touch one face alone, even though both opponents live in the same world.
        Assert.Equal(FaceMood.Neutral, Shown(FaceOf(other)));
        fight.Run(FaceExpression.HurtSeconds - 0.1f);
        Assert.Equal(FaceMood.Hurt, Shown(face));
        // The two runs add up to 0.1 second past HurtSeconds, so the pair brackets the moment the
        // wince ends.
        fight.Run(0.2f);
        Assert.Equal(FaceMood.Neutral, Shown(face));

        opponent.After1();
        opponent.GotHit((int)kicks.LegMiddle3, 100f);
        Assert.Equal(FaceMood.KnockedOut, Shown(face));
        // A late call to Hurt must not wake a beaten face, neither at once nor after the wait that
        // carries the opponent past FadeAfter.
        face.Hurt();
        fight.Run(EnemyCharacter.FadeAfter + 0.5f);
        Assert.Equal(FaceMood.KnockedOut, Shown(face));
    }

    [Fact]
    public void A_figure_back_in_play_shows_its_neutral_face()
    {
        var fight = new OpponentFight();
        var opponent = fight.Spawn(OpponentFigure.FightingDistance, selected: true);
        opponent.GotHit((int)kicks.LegMiddle3, 100f);
        var face = FaceOf(opponent);
        Assert.Equal(FaceMood.KnockedOut, Shown(face));

        // Switching the object off and on stands for a figure being used again; the tick then lets
        // the world run once before the face is read.
        opponent.SceneObject.SetActive(false);
        opponent.SceneObject.SetActive(true);
        fight.World.Tick();
        Assert.Equal(FaceMood.Neutral, Shown(face));
    }

    [Fact]
    public void The_player_winces_when_struck_even_as_the_continue_offer_opens_and_is_out_cold_when_beaten()
    {
        var fight = new FightFixture().Ready();
        var face = FaceOf(fight.Fighter);
        Assert.Equal(FaceMood.Neutral, Shown(face));

        fight.Fighter.GotHit(20);
        Assert.Equal(FaceMood.Hurt, Shown(face));
        fight.Run(FaceExpression.HurtSeconds + 0.1f);
        Assert.Equal(FaceMood.Neutral, Shown(face));

        // With the earlier 20 this adds up to the full 100 health, yet the face only winces: the
        // knocked-out mood waits for Dead, which is called separately.
        fight.Fighter.GotHit(80);
        Assert.Equal(FaceMood.Hurt, Shown(face));
        fight.Fighter.Dead();
        Assert.Equal(FaceMood.KnockedOut, Shown(face));
        // One second of ticks shows that the end of the running wince does not bring the neutral
        // face back.
        fight.Run(1f);
        Assert.Equal(FaceMood.KnockedOut, Shown(face));
    }

    [Fact]
    public void A_training_opponent_winces_and_goes_out_cold_like_the_others()
    {
        var fight = new OpponentFight();
        var world = fight.World;
        // Assigned inside the Construct callback, which has to run before the opponent is first
        // used below.
        TutoEnemyCharacter opponent = null!;
        world.Construct(() =>
        {
            var root = world.CreateObject("TrainingOpponent");
            root.Transform.Position = new Vector3(OpponentFigure.FightingDistance, 0, 0);
            var rig = FighterFigure.Build(world, root, OpponentLooks.Kicker, boxFists: true);
            OpponentAnimator.AddTo(rig.Model);
            opponent = root.AddComponent<TutoEnemyCharacter>();
            opponent._type = enemyType._enemy4;
            opponent.mainMesh = rig.Chest;
        });
        world.Tick();
        var face = FaceOf(opponent);

        opponent.GotHit((int)kicks.HandSpecialMiddle, 10f);
        Assert.Equal(FaceMood.Hurt, Shown(face));
        opponent.GotHit((int)kicks.HandSpecialMiddle, 100f);
        Assert.Equal(FaceMood.KnockedOut, Shown(face));
    }

    [Fact]
    public void The_menus_opponent_is_out_cold_when_the_flip_kick_floors_it()
    {
        GameStaticState.Reset();
        var world = new World(new WorldOptions { Scenes = new KnockoutAlleyGame().Scenes });
        // Both values are stored before the scene loads, so they are already in place when the
        // menu starts.
        Bonus.GiftsTaken.Store(world);
        world.Platform.Prefs.SetString(MenuManager.IntroTextShownKey, "true");
        world.Scenes.LoadScene(MenuScene.Name);
        world.Tick();
        var opponent = MenuManager._instance!.enemy!;
        var face = FaceOf(opponent);
        // Runs until the Dead trigger is set or the face first leaves neutral, for at most 20
        // seconds of ticks. Because it stops at the first change, a wince shown before the
        // knockout would fail the check that follows.
        for (int i = 0; i < 20 * Clock.TicksPerSecond && !opponent.IsTriggerSet(FigureParameters.Dead) && face.current == FaceMood.Neutral; i++)
            world.Tick();
        Assert.Equal(FaceMood.KnockedOut, Shown(face));
        Assert.Equal(FaceMood.Neutral, Shown(FaceOf(MenuManager._instance.player!)));
    }
}
