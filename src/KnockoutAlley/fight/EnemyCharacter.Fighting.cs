using System.Numerics;

namespace KnockoutAlley.Fight;

public partial class EnemyCharacter
{
    public const float ArrivedWithin = 0.5f;
    public const float FightingRange = 2f;
    public const float BackOffHealth = 50f;
    public const float EscapeRest = 3f;

    private bool _running;
    private bool _backRunning;

    protected override void Update()
    {
        if (player == null || gotHit) return;
        Walk();
        Decide();
    }

    private void Walk()
    {
        if (dead) return;
        var position = Transform.Position;
        target.Y = position.Y;
        reachedDistance = Vector3.Distance(position, target);
        if (reachedDistance > ArrivedWithin)
        {
            bool towardPlayer = fromLeft ? target.X > position.X : target.X < position.X;
            if (towardPlayer ? !_running : !_backRunning)
            {
                _state = enemycharacterState.run;
                SetWalk(towardPlayer);
            }
        }
        else if (_running || _backRunning)
        {
            _state = enemycharacterState.idle;
            currentTime = Now;
            StopWalking();
        }
        Transform.Position = Rotations.MoveTowards(position, target, speed * World.Time.DeltaTime);
    }

    private void Decide()
    {
        var manager = EnemyManager._instance;
        if (manager == null || manager.selectedEnemy != this)
        {
            if (!dead) target = new Vector3(TowardMySide(distance), y, z);
            return;
        }
        if (dead) return;

        if (Vector3.Distance(Transform.Position, player!.Position) < FightingRange)
        {
            if (healthVal > 0f) AttackStep(manager);
        }
        else if (_state == enemycharacterState.readytoHitPlayer)
        {
            target.X = TowardMySide(minDistancePlayer);
        }

        if (_state == enemycharacterState.idle && Now > waitTimeForEscape + EscapeRest)
        {
            _state = enemycharacterState.readytoHitPlayer;
            currentTime = Now;
        }
    }

    private void AttackStep(EnemyManager manager)
    {
        if (GameManager._instance?._state == gameState.levelFailed) return;
        float now = Now;

        if (healthVal <= BackOffHealth && currentMoveBack < canMoveBackFor && !canHitNow)
        {
            waitTimeForEscape = now;
            currentTime = now;
            float waitingX = TowardMySide(distance);
            if (target.X != waitingX)
            {
                canHitNow = true;
                currentMoveBack += 1f;
                manager.SetNextFromEnemy();
                currentTime = now;
                target.X = waitingX;
            }
            return;
        }

        if (_state != enemycharacterState.run && _state != enemycharacterState.hitting && healthVal > 0f)
        {
            var fighter = CharacterControl._instance;
            bool playerDown = fighter != null && fighter._state == playercharacterState.dead;
            if (!playerDown && !TutorialFlag.Pending) _self?.SetTrigger("Hit");
            SetColliders(true);
            target = player!.Position with { X = TowardMySide(minDistancePlayer) };
            _state = enemycharacterState.hitting;
            currentTime = now;
        }

        if (now > currentTime + waitTime && _state == enemycharacterState.hitting)
        {
            canHitNow = false;
            currentTime = now;
            _state = enemycharacterState.idle;
        }
    }

    /// <summary>One walking direction at a time, so the clip shown follows the latest heading.</summary>
    private void SetWalk(bool towardPlayer)
    {
        _running = towardPlayer;
        _backRunning = !towardPlayer;
        _self?.SetBool(RunParameter, _running);
        _self?.SetBool(BackRunParameter, _backRunning);
    }

    private void StopWalking()
    {
        _running = false;
        _backRunning = false;
        _self?.SetBool(RunParameter, false);
        _self?.SetBool(BackRunParameter, false);
    }
}
