/*
 * Drives an opponent each tick: Walk steps it toward target, then Decide picks the target for the
 * next tick. Only the opponent selected in EnemyManager fights; the others head for their waiting
 * distance. Within FightingRange, AttackStep either retreats and passes the turn on or starts a
 * blow, moving _state from hitting to idle once waitTime has passed.
 */
using System.Numerics;

namespace KnockoutAlley.Fight;

public partial class EnemyCharacter
{
    public const float ArrivedWithin = OpponentWalk.ArrivedWithin;
    public const float FightingRange = 2f;
    public const float BackOffHealth = 50f;
    public const float EscapeRest = 3f;

    private OpponentWalk _walk;

    protected override void Update()
    {
        // While gotHit is set, both walking and deciding pause, so target and _state keep their
        // values.
        if (player == null || gotHit) return;
        Walk();
        Decide();
    }

    private void Walk()
    {
        if (dead) return;
        // Takes the opponent's own height, so the walk never climbs or sinks toward a target
        // copied from the player.
        target.Y = Transform.Position.Y;
        reachedDistance = _walk.Step(Transform, target, speed, fromLeft, _self, ref _state, ref currentTime);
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

        // Out of range only readytoHitPlayer closes in, so idle must end here: after a retreat at
        // 10 s, that happens once the clock passes 13 s.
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
                // Blocks another retreat until a blow has run its waitTime and cleared the flag;
                // currentMoveBack caps the total number.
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
            // Only the animation is withheld when the player is down or the tutorial is pending;
            // the colliders, target and state still change.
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
}
