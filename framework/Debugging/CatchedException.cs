using System.Collections;

namespace Vorn;

/// <summary>
/// A failure the framework caught at one of its edges, as written to the engine log: where it was caught,
/// the failure's type and its message. It wraps the failure without being its parent, so the log shows one entry.
/// </summary>
public sealed class CatchedException : Exception
{
    private const string EmptyFrame = " (at <00000000000000000000000000000000>:0)";

    public readonly Exception e;

    public CatchedException(string prefix, Exception exception)
        : base(prefix + " " + exception.GetType().Name + " - " + exception.Message)
    {
        e = exception;
    }

    public override IDictionary Data => e.Data;

    public override string StackTrace => (e.StackTrace ?? string.Empty).Replace(EmptyFrame, string.Empty, StringComparison.Ordinal) + "\n^^^";

    public override string? Source
    {
        get => e.Source;
        set => e.Source = value;
    }

    /// <summary>Writes the failure to the engine's exception log under the prefix.</summary>
    public static void Log(string prefix, Exception exception) => Engine.Core.Log.Exception(new CatchedException(prefix, exception));
}
