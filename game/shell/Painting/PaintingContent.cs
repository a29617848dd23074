using Engine.Assets;
using Engine.Rendering;
using Game.Scripts.Tovel;

namespace Morvek;

/// <summary>The painting toolkit's shared content: the grated-cheese brush, whose stamps rotate across every painter using it.</summary>
public static class PaintingContent
{
    public const string CheeseBrushPath = "Data/Brushes/CheeseBrush";

    /// <summary>The pointer must move this far nearer to or farther from the world origin between two stamps, in world units.</summary>
    public const float CheeseBrushIntensity = 0.06f;

    public static void Register() => Content.RegisterDataAsset(CheeseBrushPath, BuildCheeseBrush);

    private static Brush BuildCheeseBrush() => new()
    {
        Name = "CheeseBrush",
        intensity = CheeseBrushIntensity,
        brushes = [Shred(1), Shred(2), Shred(3)],
    };

    private static Sprite Shred(int number) =>
        Content.Load<Sprite>("art/pizza/CheeseShred" + number) ?? throw new InvalidOperationException("PaintingContent | the cheese shred picture " + number + " is missing");
}
