namespace Vorn.Linker;

/// <summary>The older home of the CanvasBlocker; it adds only the marker, so scene data made against it keeps loading.</summary>
[Obsolete("Use Vorn.CanvasBlocker.")]
public sealed class CanvasBlocker : Vorn.CanvasBlocker
{
    public LinkerWarning lm = new();
}
