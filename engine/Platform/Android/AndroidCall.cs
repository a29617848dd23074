namespace Engine.Platform.Android;

/// <summary>One thing the game asked of the Android side, as the bridge recorded it.</summary>
public sealed record AndroidCall(AndroidCallKind Kind, string ClassName, string Member, IReadOnlyList<object?> Arguments)
{
    public override string ToString() => Kind + " " + ClassName + (Member.Length > 0 ? "." + Member : string.Empty) + "(" + string.Join(", ", Arguments) + ")";
}
