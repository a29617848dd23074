namespace Engine.Serialization;

/// <summary>Text that is not a well-formed record of the expected type; the message names where it went wrong.</summary>
public sealed class RecordFormatException(string message, Exception? inner = null) : FormatException(message, inner);
