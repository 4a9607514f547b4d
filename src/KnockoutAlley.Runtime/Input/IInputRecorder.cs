namespace KnockoutAlley.Runtime.Input;

/// <summary>Takes the raw input a world's queue accepts, in the order it arrives (a replay's recording).</summary>
public interface IInputRecorder
{
    void Touch(in PointerEvent e);
    void Key(Key key, bool down);
    void Text(char character);
}
