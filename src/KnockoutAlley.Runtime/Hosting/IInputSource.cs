namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// Something that queues raw input into a world before every tick, the way a person at the window would:
/// an input script, a game's automatic player.
/// </summary>
public interface IInputSource
{
    /// <summary>Queues the input due on the tick about to run.</summary>
    void Feed();
}
