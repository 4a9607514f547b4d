namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// A run cannot start or finish as asked: a bad value, an unknown scene, a file that cannot be read or
/// written. The message names the problem and is meant for the person who started the run.
/// </summary>
public sealed class HostingException(string message, Exception? inner = null) : Exception(message, inner);
