using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>Whether a frame draws sprite masks, which need a stencil buffer: the view target has one, the window none.</summary>
internal static class FrameMasks
{
    public static bool Any(RenderFrame frame)
    {
        for (var l = 0; l <= frame.ListCount; l++)
        {
            var list = l < frame.ListCount ? frame.GetList(l) : frame.Overlay;
            for (var n = 0; n < list.Count; n++)
            {
                if (list.StencilAt(n) != StencilMode.None)
                    return true;
            }
        }

        return false;
    }
}
