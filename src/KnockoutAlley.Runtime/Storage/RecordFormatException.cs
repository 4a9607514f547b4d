namespace KnockoutAlley.Runtime.Storage;

/// <summary>Thrown when stored data cannot be read as the record asked for; the message is fit for the log.</summary>
public sealed class RecordFormatException(string message, Exception? inner = null) : Exception(message, inner);
