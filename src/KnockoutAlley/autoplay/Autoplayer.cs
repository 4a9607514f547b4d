
namespace KnockoutAlley.Autoplay;

/// <summary>
/// The automatic player of --autoplay. Before every tick it looks at the fight as a player would and
/// makes the gesture a competent one would, as touches on the screen: it closes the story panel, follows
/// the tutorial's steps, ducks an opponent's blow that is on its way and otherwise punches the selected
/// opponent once it is within reach, timing each gesture to land as the fighter's last move ends. Every
/// blow that lands also holds the opponent's next attack back, so steady punching is the best guard; the
/// finisher comes by itself when the last opponent is one blow from a knock-out. It draws no random
/// numbers, so a seed replays the same fight.
/// </summary>
public sealed class Autoplayer : IInputSource
{
    /// <summary>Farthest the selected opponent may stand along the lane for a punch to reach it.</summary>
    public const float Reach = 1.4f;
    /// <summary>How long after an opponent starts an attack its blow may still land.</summary>
    public const float ThreatSeconds = 0.6f;

    private readonly World _world;
    private readonly AutoplayFinger _finger;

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
            PressButtonIn(story);
            return;
        }
        var fighter = CharacterControl._instance;
        if (fighter == null || fighter._state == playercharacterState.dead || FightInput.LevelIsOver()) return;
        var gesture = NextGesture(fighter);
        if (gesture != swipes.None && FreeBy(fighter, AutoplayFinger.LiftTick(gesture))) _finger.Start(gesture);
    }

    private swipes NextGesture(CharacterControl fighter)
    {
        if (TutorialFlag.Pending && GameManager._instance?._tutoManager is { } tutorial)
            return TutorialManager.tutoDone ? swipes.None : ForStep(tutorial.direction);

        var manager = EnemyManager._instance;
        if (manager == null) return swipes.None;
        float x = fighter.Transform.Position.X;
        if (AttackIsComing(manager, x)) return swipes.down;
        var opponent = manager.selectedEnemy;
        if (opponent == null || opponent.dead || !opponent.IsActiveAndEnabled) return swipes.None;
        float distance = MathF.Abs(opponent.Transform.Position.X - x);
        if (distance <= Reach) return opponent.fromLeft ? swipes.tapLeft : swipes.tapRight;
        return AttacksOnArrival(opponent, x, distance) ? swipes.down : swipes.None;
    }

    /// <summary>
    /// An opponent closing in attacks the moment it stops walking, still out of a punch's reach, and its
    /// fist lands sooner than a duck made on seeing the attack could come up: the duck goes down as it stops.
    /// </summary>
    private static bool AttacksOnArrival(EnemyCharacter opponent, float x, float distance)
    {
        if (opponent._state == enemycharacterState.hitting || MathF.Abs(opponent.target.X - x) >= distance) return false;
        return distance <= opponent.minDistancePlayer + EnemyCharacter.ArrivedWithin;
    }

    /// <summary>
    /// Whether the fighter will take a gesture that lifts on the given tick from now. Its lock ends on the
    /// first tick past <see cref="CharacterControl.swipeTimeVal"/>; aiming the lift a tick later keeps the
    /// gesture whichever of fighter and recogniser updates first.
    /// </summary>
    private bool FreeBy(CharacterControl fighter, int liftTick)
    {
        if (!fighter.takenSwipe) return true;
        var clock = _world.Time;
        return fighter.swipeTimeVal < clock.Time + (liftTick - 1) * Clock.TickSeconds * clock.TimeScale;
    }

    /// <summary>An opponent close by has started a blow and a fist of it may still land.</summary>
    private bool AttackIsComing(EnemyManager manager, float x)
    {
        float now = _world.Time.Time;
        var opponents = manager._enemies;
        for (int i = 0; i < opponents.Count; i++)
        {
            var opponent = opponents[i];
            if (opponent._state != enemycharacterState.hitting || opponent.dead || now - opponent.currentTime >= ThreatSeconds) continue;
            if (MathF.Abs(opponent.Transform.Position.X - x) >= EnemyCharacter.FightingRange) continue;
            if (FistMayLand(opponent.handcollider1) || FistMayLand(opponent.handCollider2)) return true;
        }
        return false;
    }

    /// <summary>A landed punch switches the opponent's fists off; a fist that has just struck rests a while.</summary>
    private static bool FistMayLand(BoxCollider? fist)
        => fist is { Enabled: true } && fist.GetComponent<HandCollider>() is not { gotHit: true };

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

    private void PressButtonIn(SceneObject panel)
    {
        var button = panel.GetComponentInChildren<Button>();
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
