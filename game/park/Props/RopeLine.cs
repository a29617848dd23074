using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Carousel_v2;

/// <summary>The trampoline's two ropes: straight lines from the poles' tops to the rider's hands, redrawn every frame while drawn.</summary>
public sealed partial class RopeLine : Component
{
    public Rope ropesLeft = new();
    public Rope ropesRight = new();

    [NonSerialized]
    public bool onDraw;

    /// <summary>The ropes now run from their poles to these two points.</summary>
    public void DrawLines(Transform? left, Transform? right)
    {
        ropesLeft.end = left;
        ropesRight.end = right;
        onDraw = left is not null && right is not null;
        ropesLeft.Show(onDraw);
        ropesRight.Show(onDraw);
        Redraw();
    }

    public void ClearDraw()
    {
        onDraw = false;
        ropesLeft.end = ropesRight.end = null;
        ropesLeft.Show(false);
        ropesRight.Show(false);
    }

    protected override void OnLateUpdate()
    {
        if (onDraw)
            Redraw();
    }

    private void Redraw()
    {
        ropesLeft.Draw();
        ropesRight.Draw();
    }
}
