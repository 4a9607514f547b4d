using System.Numerics;

namespace KnockoutAlley.Fight;

/// <summary>
/// An opponent's walk to its target: "Run" toward the player or "BackRun" away from him, one clip at a
/// time so the one shown follows the latest heading, stopped once the opponent has arrived.
/// </summary>
public struct OpponentWalk
{
    /// <summary>Closer than this to its target an opponent has arrived.</summary>
    public const float ArrivedWithin = 0.5f;

    public bool Running;
    public bool BackRunning;

    /// <summary>
    /// One frame's walk of <paramref name="self"/> toward <paramref name="target"/>: starting a walk sets the
    /// state to run, arriving sets it to idle and notes the time. Returns the distance that was left.
    /// </summary>
    public float Step(Transform self, Vector3 target, float speed, bool fromLeft, Animator? animator, ref enemycharacterState state, ref float arrivedAt)
    {
        var position = self.Position;
        float left = Vector3.Distance(position, target);
        if (left > ArrivedWithin)
        {
            bool towardPlayer = fromLeft ? target.X > position.X : target.X < position.X;
            if (towardPlayer ? !Running : !BackRunning)
            {
                state = enemycharacterState.run;
                Set(animator, towardPlayer);
            }
        }
        else if (Running || BackRunning)
        {
            state = enemycharacterState.idle;
            arrivedAt = self.SceneObject.World.Time.Time;
            Set(animator, null);
        }
        self.Position = Rotations.MoveTowards(position, target, speed * self.SceneObject.World.Time.DeltaTime);
        return left;
    }

    /// <summary>Walks toward the player (true), away (false) or stops (null).</summary>
    public void Set(Animator? animator, bool? towardPlayer)
    {
        Running = towardPlayer == true;
        BackRunning = towardPlayer == false;
        animator?.SetBool(EnemyCharacter.RunParameter, Running);
        animator?.SetBool(EnemyCharacter.BackRunParameter, BackRunning);
    }
}
