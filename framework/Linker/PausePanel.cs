namespace Vorn.Linker;

/// <summary>The PausePanel under its older name, for scene data made against it.</summary>
public sealed class PausePanel : Vorn.PausePanel
{
}
