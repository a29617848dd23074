namespace Vorn.Linker;

/// <summary>The WarningPanel under its older name, for scene data made against it.</summary>
public sealed class WarningPanel : Vorn.WarningPanel
{
}
