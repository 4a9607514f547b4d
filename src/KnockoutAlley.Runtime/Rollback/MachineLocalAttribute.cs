namespace KnockoutAlley.Runtime.Rollback;

/// <summary>
/// A field that is saved and restored like any other but left out of the state's checksum, because two
/// machines playing the same game give it different values: a sound device's handle, a count of what
/// this process has made since it started.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MachineLocalAttribute : Attribute;
