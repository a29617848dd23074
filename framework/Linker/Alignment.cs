namespace Vorn.Linker;

/// <summary>The older home of the edge alignment, kept for scene data; it adds only the marker.</summary>
[Obsolete("Use Vorn.Alignment.")]
public sealed class Alignment : Vorn.Alignment
{
    public LinkerWarning lm = new();
}
