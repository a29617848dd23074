using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Morvek;

/// <summary>
/// Moves its button to a corner of the screen with a padding, inside the edge at top and bottom alike: scenes move
/// the pause button out of the way of a ride's or a shop's own controls, and back.
/// </summary>
public sealed class SetButtonAnchor : Component
{
    /// <summary>Distance from the anchored corner in canvas units; scene data.</summary>
    public Vector2 padding;

    [NonSerialized]
    private RectTransform? rectTransform;

    public AnchorPresets GetAnchorPreset => Rect.GetAnchorPresets();

    private RectTransform Rect => rectTransform ??= Transform as RectTransform
        ?? throw new InvalidOperationException("SetButtonAnchor | " + Name + " has no rect transform");

    public void SetAnchor(AnchorPresets anchor, Vector2 newPadding)
    {
        padding = newPadding;
        SetAnchor(anchor);
    }

    public void SetAnchor(AnchorPresets anchor)
    {
        var y = anchor.ToString().Contains("Top", StringComparison.Ordinal) ? -padding.Y : padding.Y;
        Rect.SetAnchor(anchor, padding.X, y);
    }

    protected override void OnCreate() => rectTransform = Transform as RectTransform;
}
