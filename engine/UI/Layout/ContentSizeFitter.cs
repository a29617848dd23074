using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes its rectangle to what the layout elements on its object ask for: a scroll list's content to its items.</summary>
[RequiresComponent(typeof(RectTransform))]
public sealed class ContentSizeFitter : Component, ILayoutController
{
    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set => horizontalFit = value;
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set => verticalFit = value;
    }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, horizontalFit);

    public void SetLayoutVertical() => Fit(Axis.Vertical, verticalFit);

    protected internal override void OnEnable() => LayoutPass.ControllerCount++;

    protected internal override void OnDisable() => LayoutPass.ControllerCount--;

    private void Fit(Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var rect = (RectTransform)Transform;
        var size = mode == FitMode.MinSize ? LayoutSizes.GetMinSize(rect, axis) : LayoutSizes.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
