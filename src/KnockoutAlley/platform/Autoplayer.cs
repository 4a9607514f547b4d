using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>
/// The automatic player of --autoplay. Before every tick it looks at the fight as a player would and
/// makes the gesture a competent one would, as touches on the screen: it follows the tutorial's steps,
/// closes the story panel, ducks an opponent's blow that is on its way and otherwise strikes the
/// selected opponent once it is within reach. The finisher comes by itself when the last opponent is one
/// blow from a knock-out. It draws no random numbers, so a seed replays the same fight.
/// </summary>
public sealed class Autoplayer : IInputSource
{
    /// <summary>Farthest the selected opponent may stand along the lane for a blow to reach it.</summary>
    public const float Reach = 1.4f;
    /// <summary>How long after an opponent starts an attack its blow may still land: a duck till then.</summary>
    public const float ThreatSeconds = 0.55f;

    private readonly World _world;
    private readonly AutoplayFinger _finger;
    private int _blows;

    public Autoplayer(World world)
    {
        _world = world;
        _finger = new AutoplayFinger(world.Input);
    }

    public void Feed()
    {
        if (_finger.Busy)
        {
            _finger.Advance();
            return;
        }
        if (AnotherFingerIsDown()) return;
        if (UiManager.mee?.storyUi is { ActiveInHierarchy: true } story)
        {
            PressNext(story);
            return;
        }
        var gesture = NextGesture();
        if (gesture != swipes.None) _finger.Start(gesture);
    }

    private swipes NextGesture()
    {
        var fighter = CharacterControl._instance;
        if (fighter == null || fighter._state == playercharacterState.dead || fighter.takenSwipe || FightInput.LevelIsOver())
            return swipes.None;
        if (StaticVariables.tutoShown == "false" && GameManager._instance?._tutoManager is { } tutorial)
            return TutorialManager.tutoDone ? swipes.None : ForStep(tutorial.direction);

        var manager = EnemyManager._instance;
        if (manager == null) return swipes.None;
        float x = fighter.Transform.Position.X;
        if (AttackIsComing(manager, x)) return swipes.down;
        var opponent = manager.selectedEnemy;
        if (opponent == null || opponent.dead || !opponent.IsActiveAndEnabled) return swipes.None;
        if (MathF.Abs(opponent.Transform.Position.X - x) > Reach) return swipes.None;
        return Blow(opponent.fromLeft);
    }

    /// <summary>Middle kicks, every third one a high kick: the foot scores more than the fist.</summary>
    private swipes Blow(bool toLeft)
    {
        bool high = ++_blows % 3 == 0;
        if (toLeft) return high ? swipes.leftUp : swipes.left;
        return high ? swipes.rightUp : swipes.right;
    }

    /// <summary>An opponent close by has started a blow whose fists are still live.</summary>
    private bool AttackIsComing(EnemyManager manager, float x)
    {
        float now = _world.Time.Time;
        var opponents = manager._enemies;
        for (int i = 0; i < opponents.Count; i++)
        {
            var opponent = opponents[i];
            if (opponent._state != enemycharacterState.hitting || opponent.dead || !HandsLive(opponent)) continue;
            if (MathF.Abs(opponent.Transform.Position.X - x) >= EnemyCharacter.FightingRange) continue;
            if (now - opponent.currentTime < ThreatSeconds) return true;
        }
        return false;
    }

    /// <summary>A blow that lands switches the opponent's fists off for the rest of its attack.</summary>
    private static bool HandsLive(EnemyCharacter opponent)
    {
        if (opponent.handcollider1 == null && opponent.handCollider2 == null) return true;
        return opponent.handcollider1 is { Enabled: true } || opponent.handCollider2 is { Enabled: true };
    }

    private static swipes ForStep(direcctionForTuto step) => step switch
    {
        direcctionForTuto.tap => swipes.tapRight,
        direcctionForTuto.right => swipes.right,
        direcctionForTuto.rightUp => swipes.rightUp,
        direcctionForTuto.tapLeft => swipes.tapLeft,
        direcctionForTuto.left => swipes.left,
        direcctionForTuto.leftUp => swipes.leftUp,
        _ => swipes.up,
    };

    private void PressNext(SceneObject story)
    {
        var button = story.GetComponentInChildren<Button>();
        if (button != null && _world.Ui.TryGetButtonCentre(button.Name, out var centre)) _finger.Tap(centre);
    }

    private bool AnotherFingerIsDown()
    {
        var touches = _world.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.FingerId != AutoplayFinger.FingerId && touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return true;
        }
        return false;
    }
}
