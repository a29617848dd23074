using Engine.Core;
using Engine.Input;
using Engine.UI;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Panels;

/// <summary>A started headless world with the service templates, and taps on the parts of panels.</summary>
public abstract class PanelTest : FrameworkTest
{
    protected PanelTest()
    {
        FrameworkContent.RegisterTemplates();
        Host.Start();
    }

    /// <summary>A tap on the middle of a part laid out on a canvas.</summary>
    protected void Tap(Component part)
    {
        Canvas.ForceUpdateCanvases();
        Host.Tap((RectTransform)part.Transform);
    }

    /// <summary>The back key down for a frame and up the next.</summary>
    protected void PressBack()
    {
        Host.Press(Key.Escape);
        Host.Release(Key.Escape);
    }
}
