using Engine.Core;

/// <summary>Writes a line to the log from an inspector event, for checking that the event fires.</summary>
public sealed class TestDebug : Component
{
    public void TestDebugLog(string message) => Log.Info(string.IsNullOrEmpty(message) ? "Test Debug Log" : message);
}
