namespace Engine.Core;

/// <summary>
/// Errors the game cannot go on from: memory or stack ran out. The guards around components, routines and systems
/// let them through, so the app stops with a crash report instead of failing the same way every frame.
/// </summary>
public static class FatalErrors
{
    public static bool Is(Exception exception) => exception is OutOfMemoryException or InsufficientExecutionStackException;
}
