/*
 * Ties a two-point line to two transforms; RopeLine sets the end, switches the line with Show and
 * calls Draw each late update so it follows them.
 */
using Engine.Core;
using Engine.Rendering;

namespace Carousel_v2;

public sealed partial class RopeLine
{
    /// <summary>One rope: its line and the two points it runs between.</summary>
    [Serializable]
    public sealed class Rope
    {
        public LineRenderer? rope;
        public Transform? start;
        public Transform? end;

        public void Show(bool shown)
        {
            if (rope is not null)
                rope.Enabled = shown;
        }

        public void Draw()
        {
            // A missing point leaves the line as last drawn; only Show hides it.
            if (rope is null || start is null || end is null)
                return;
            rope.SetPosition(0, start.Position);
            rope.SetPosition(1, end.Position);
        }
    }
}
