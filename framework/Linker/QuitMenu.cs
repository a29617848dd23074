namespace Vorn.Linker;

/// <summary>The QuitMenu under its older name, for scene data made against it.</summary>
public sealed class QuitMenu : Vorn.QuitMenu
{
}
