using Engine.Core;

namespace Carousel_v2;

public partial class WindowManager
{
    /// <summary>One group of the park's interface and the state that shows it; scene data.</summary>
    [Serializable]
    public sealed class Window
    {
        public WindowName Name;

        public SceneObject? Holder;
    }
}
