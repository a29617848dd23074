namespace Engine.Platform.Android;

/// <summary>What the Android side reports: a class or member that does not exist, or a failing call.</summary>
public sealed class AndroidException(string message) : Exception(message);
