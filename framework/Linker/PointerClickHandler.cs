namespace Vorn.Linker;

/// <summary>The click handler under its scene-data name; new scenes use <see cref="Vorn.PointerClickHandler"/>.</summary>
[Obsolete("Use Vorn.PointerClickHandler.")]
public sealed class PointerClickHandler : Vorn.PointerClickHandler
{
    public LinkerWarning lm = new();
}
