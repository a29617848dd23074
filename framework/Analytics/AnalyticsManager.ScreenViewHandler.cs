using Engine.Scenes;

namespace Vorn;

public static partial class AnalyticsManager
{
    /// <summary>Sees a screen view before it is logged and may rewrite its name; an empty name sends nothing.</summary>
    public delegate void ScreenViewHandler(ref string message, Scene scene);
}
