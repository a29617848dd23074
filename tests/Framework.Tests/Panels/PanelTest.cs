using Engine.Core;
using Engine.Input;
using Engine.UI;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Panels;

/// <summary>A started headless world with the service templates, and taps on canvas rectangles.</summary>
public abstract class PanelTest : FrameworkTest
{
    protected PanelTest()
    {
        FrameworkContent.RegisterTemplates();
        Host.Start();
    }

    /// <summary>A press and a release over the middle of the rectangle.</summary>
    protected void Tap(RectTransform rect)
    {
        Canvas.ForceUpdateCanvases();
        Tap(rect.LocalToScreen(rect.Rect.Center));
    }

    protected void Tap(System.Numerics.Vector2 point)
    {
        InputInjection.Press(point);
        Host.Step();
        InputInjection.Release(point);
        Host.Step();
    }

    protected void Tap(Component part) => Tap((RectTransform)part.Transform);

    /// <summary>The back key down for a frame and up the next.</summary>
    protected void PressBack()
    {
        InputInjection.KeyPress(Key.Escape);
        Host.Step(2);
    }
}
