namespace Engine.Core;

/// <summary>One line of the engine log.</summary>
public sealed record LogEntry(LogType Type, string Message, string StackTrace, object? Context);
