using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes its rectangle to what the layout elements on its object ask for: a scroll list's content to its items.</summary>
[RequiresComponent(typeof(RectTransform))]
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, HorizontalFit);

    public void SetLayoutVertical() => Fit(Axis.Vertical, VerticalFit);

    protected internal override void OnEnable() => LayoutPass.Add(this);

    protected internal override void OnDisable() => LayoutPass.Remove(this);

    private void Fit(Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var rect = (RectTransform)Transform;
        var size = mode == FitMode.MinSize ? LayoutSizes.GetMinSize(rect, axis) : LayoutSizes.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
