namespace KnockoutAlley.Bench;

/// <summary>
/// A player who answers the selected opponent with one move on the side it comes from, by key, as soon as
/// it is within a punch's reach and the fighter is free to move.
/// </summary>
internal sealed class OneMoveAnswer(World world, Key towardLeft, Key towardRight) : IInputSource
{
    private Key _held = Key.None;

    public void Feed()
    {
        if (_held != Key.None)
        {
            world.Input.EnqueueKey(_held, false);
            _held = Key.None;
            return;
        }
        if (UiManager.mee?.storyUi is { ActiveInHierarchy: true })
        {
            Press(Key.Enter);
            return;
        }
        var fighter = CharacterControl._instance;
        var opponent = EnemyManager._instance?.selectedEnemy;
        if (fighter == null || opponent == null || opponent.dead || fighter.takenSwipe) return;
        if (MathF.Abs(opponent.Transform.Position.X - fighter.Transform.Position.X) > Autoplayer.Reach) return;
        Press(opponent.fromLeft ? towardLeft : towardRight);
    }

    private void Press(Key key)
    {
        world.Input.EnqueueKey(key, true);
        _held = key;
    }
}
