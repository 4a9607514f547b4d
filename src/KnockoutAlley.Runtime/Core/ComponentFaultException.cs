namespace KnockoutAlley.Runtime.Core;

/// <summary>
/// A component callback threw, or a call by name found no receiver, in a world that stops on faults
/// (headless runs and tests). The fault has been logged with the object's path and the component.
/// </summary>
public sealed class ComponentFaultException(string message, Exception? cause = null) : Exception(message, cause);
