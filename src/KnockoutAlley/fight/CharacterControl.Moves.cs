
namespace KnockoutAlley.Fight;

public sealed partial class CharacterControl
{
    // Each gesture boxed once: a message's argument is an object, and boxing every move would allocate.
    private static readonly object[] BoxedGestures = Enum.GetValues<swipes>().Select(g => (object)g).ToArray();

    public const float FacingLeft = -90f;
    public const float FacingRight = 90f;
    /// <summary>How far an ordinary move steps the fighter toward its side, and a finisher away from it.</summary>
    public const float MoveStep = 0.1f;
    public const float FinisherStep = 0.2f;
    /// <summary>Busy time of a punch or side kick, of the flying kick, and of a finisher.</summary>
    public const float BlowSeconds = 0.5f;
    public const float FlyingKickSeconds = 1f;
    public const float FinisherSeconds = 2f;
    /// <summary>Where a finisher places the last opponent, from the fighter along its side.</summary>
    public const float FinisherKnockBack = 1.4f;
    /// <summary>The camera framings of the finishers: from above for those to the left, rolled over for those to the right.</summary>
    public const float AboveYOffset = 4f;
    public const float AboveDistance = 0f;
    public const float RolledYOffset = 0f;
    public const float RolledDistance = 1f;
    public const float RolledRoll = 180f;

    /// <summary>Performs the move for a gesture, unless the fighter is busy or the tutorial holds it back.</summary>
    public void TakeInputSwipe(swipes gesture)
    {
        try
        {
            if (_state == playercharacterState.dead && canHit) return;
            if (takenSwipe || FightIsHeld) return;
            bool inTutorial = TutorialFlag.Pending;
            if (inTutorial && TutorialManager.tutoDone) return;

            if (gesture == swipes.tapRight) Face(FacingRight);
            if (inTutorial && !TutorialAccepts(gesture)) return;

            PerformMove(gesture);
            if (gesture is not (swipes.down or swipes.rightUp or swipes.leftUp or swipes.None) && _self != null)
            {
                // A move cuts any duck short before its clip lowers the guard, so the guard drops here.
                DropGuard();
                movesMade++;
                _self.SetInteger(FightNames.SelectedkickNumber, (int)selectedKick);
                _self.SetTrigger("Hit");
            }
            if (!takenSwipe)
            {
                takenSwipe = true;
                swipeTimeVal = Now + waitTimetoHit;
            }
            // In a two-player match the other device replays this fighter's gestures.
            if (StaticVariables.multiPlayerGame && isMineControl) SendMessage(nameof(MatchLink.SendSwipeDetail), BoxedGestures[(int)gesture]);
        }
        finally
        {
            // The diagonal flag belongs to one delivery only, taken or not.
            upAlso = false;
        }
    }

    /// <summary>During the tutorial only the step's gesture counts; it is reported back to the tutorial.</summary>
    private bool TutorialAccepts(swipes gesture)
    {
        var tutorial = GameManager._instance?._tutoManager;
        if (tutorial == null) return true;
        if (gesture is not (swipes.left or swipes.right or swipes.up or swipes.tapLeft or swipes.tapRight)) return true;

        var step = tutorial.direction;
        bool accepted = gesture switch
        {
            swipes.left => step == direcctionForTuto.left || (step == direcctionForTuto.leftUp && upAlso),
            swipes.right => step == direcctionForTuto.right || (step == direcctionForTuto.rightUp && upAlso),
            swipes.up => step == direcctionForTuto.up,
            swipes.tapLeft => step == direcctionForTuto.tapLeft,
            _ => step == direcctionForTuto.tap,
        };
        if (accepted) tutorial.ClearTextAndImage();
        return accepted;
    }

    /// <summary>This blow knocks out the last opponent of the level.</summary>
    private bool IsFinisher()
    {
        var manager = EnemyManager._instance;
        return selectedEnemyHealth > 0f && selectedEnemyHealth <= damage && manager != null && manager._enemies.Count == 1;
    }

    private void PerformMove(swipes gesture)
    {
        switch (gesture)
        {
            case swipes.left:
                SetColliders(false, true);
                Face(FacingLeft);
                if (IsFinisher()) BackFlip(-FinisherStep, towardRight: false);
                else SideKick(-MoveStep, GameManager._instance?._legLeftParticle);
                break;
            case swipes.right:
                SetColliders(false, true);
                Face(FacingRight);
                if (IsFinisher()) BackFlip(FinisherStep, towardRight: true);
                else SideKick(MoveStep, GameManager._instance?._legRightParticle);
                break;
            case swipes.up:
                SetColliders(false, true);
                Move(kicks.ToCenterPoint, FlyingKickSeconds, MoveStep);
                break;
            case swipes.down:
                _self?.SetTrigger("Crouch");
                break;
            case swipes.tapLeft:
                SetColliders(true, false);
                Face(FacingLeft);
                if (IsFinisher()) HandsFinisher(FinisherStep, towardRight: false);
                else Move(kicks.HandSpecialMiddle, BlowSeconds, -MoveStep);
                break;
            case swipes.tapRight:
                SetColliders(true, false);
                if (IsFinisher()) HandsFinisher(-FinisherStep, towardRight: true);
                else Move(kicks.HandSpecialMiddle, BlowSeconds, MoveStep);
                break;
        }
    }

    private void Move(kicks move, float wait, float step)
    {
        selectedKick = move;
        waitTimetoHit = wait;
        MovePlayer(step);
    }

    private void SideKick(float step, Template? particle)
    {
        Move(upAlso ? kicks.SpecialLegUp : kicks.LegMiddle3, BlowSeconds, step);
        var spawnPoint = GameManager._instance?.particlePosForLeg;
        if (particle != null && spawnPoint != null)
            World.Pools.Spawn(particle, spawnPoint.Position, System.Numerics.Quaternion.Identity);
    }

    private void BackFlip(float step, bool towardRight)
    {
        Move(kicks.BackFlipHit, FinisherSeconds, step);
        FaceSelectedOpponent(towardRight);
        StartSlowMotion(towardRight);
        if (!towardRight) World.Log.Debug("Here");
    }

    private void HandsFinisher(float step, bool towardRight)
    {
        Move(kicks.FinishMoveHands, FinisherSeconds, step);
        var opponent = EnemyManager._instance?.selectedEnemy;
        if (towardRight && opponent != null)
            World.Log.Debug(System.Numerics.Vector3.Distance(Transform.Position, opponent.Transform.Position).ToString(System.Globalization.CultureInfo.InvariantCulture));
        FaceSelectedOpponent(towardRight);
        StartSlowMotion(towardRight);
        World.Log.Debug("Here");
    }

    /// <summary>A finisher turns to the selected opponent when it stands on the other side.</summary>
    private void FaceSelectedOpponent(bool towardRight)
    {
        var opponent = EnemyManager._instance?.selectedEnemy;
        if (opponent == null) return;
        if (towardRight && opponent.fromLeft) Face(FacingLeft);
        else if (!towardRight && !opponent.fromLeft) Face(FacingRight);
    }

    /// <summary>Slow motion, the opponent knocked back, and the finisher's camera framing.</summary>
    private void StartSlowMotion(bool towardRight)
    {
        HandCollider.specialHit = true;
        World.Time.TimeScale = SlowMotionScale;
        EnemyManager._instance?.selectedEnemy?.MoveBack(FinisherKnockBack);
        var camera = CameraEffect._instance;
        if (camera == null) return;
        if (towardRight)
        {
            camera.yOffset = RolledYOffset;
            camera.distance = RolledDistance;
            camera.rotZVal = RolledRoll;
        }
        else
        {
            camera.yOffset = AboveYOffset;
            camera.distance = AboveDistance;
        }
    }

    private void Face(float yaw) => Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
}
