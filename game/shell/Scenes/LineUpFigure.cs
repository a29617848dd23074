namespace Morvek.Recipes;

/// <summary>A figure of the character line-up: its rig, its size, and per row (idle, walking, laughing) its animation and the skins it wears.</summary>
public sealed record LineUpFigure(string Rig, float Scale, string[] Animations, string[] Idle, string[] Walking, string[] Laughing)
{
    public IReadOnlyList<string>[] Looks => [Idle, Walking, Laughing];
}
