/*
 * Ties the veil's fade, its place in the view stack and the voice to the component being enabled;
 * OnDisable stops the voice and leaves the stack.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vorn;

namespace RateMePlugin;

/// <summary>The dialogue's veil: fades in, joins the stack of overlay views and starts the dialogue's voice while it is on.</summary>
public class PanelScript : Component, IOrderedView
{
    public const float target_alpha = 100f / 255f;
    public const float FadeSeconds = 1f;

    public int order;
    public Image? background;

    /// <summary>
    /// Zero scale hides the veil but leaves it enabled, so OnDisable does not run and the voice and
    /// stack entry stay.
    /// </summary>
    public void OnVisibilityChanged(bool visible) => Transform.LocalScale = visible ? Vector3.One : Vector3.Zero;

    protected override void OnCreate() => background = GetComponent<Image>();

    protected override void OnEnable()
    {
        StartRoutine(new DoSmoothInstruction(0f, target_alpha, FadeSeconds, SetAlpha));
        OrderedViewsManager.AddView(this, order);
        RateMeModule.PlaySound(true);
    }

    protected override void OnDisable()
    {
        RateMeModule.PlaySound(false);
        OrderedViewsManager.RemoveView(this);
    }

    private void SetAlpha(float alpha)
    {
        if (background is null)
            return;
        var color = background.Color;
        // Only alpha changes, so the veil keeps the colour its template gave it.
        background.Color = new Color(color.R, color.G, color.B, alpha);
    }
}
