namespace KnockoutAlley.Runtime.Animation;

/// <summary>An animator's parameters and current state, as the state snapshot reports them.</summary>
public interface IAnimatorState
{
    IReadOnlyDictionary<string, int> Ints { get; }
    IReadOnlyDictionary<string, bool> Bools { get; }
    string StateName { get; }
}
