using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Carousel_v2.TrainGame;

/// <summary>A web stuck on a rider's face; its grab point is pulled until the web tears off, as often as it takes.</summary>
public sealed class Slime : Component
{
    public const string SlimeTag = "slime";

    public Transform? grabPoint;
    public int tapToDie = 1;
    public Vector2 resetPoint;

    /// <summary>The strand from the face to the grab point, stretching as it is pulled.</summary>
    public LineRenderer? strand;

    [NonSerialized]
    private int storedTapToDie;

    public Vector2 ResetPoint
    {
        get => resetPoint;
        set => resetPoint = value;
    }

    public int TapToDie
    {
        get => tapToDie;
        set => tapToDie = value;
    }

    public int GetStoredTapToDieCount() => storedTapToDie;

    protected override void OnCreate() => storedTapToDie = tapToDie;

    protected override void OnUpdate()
    {
        if (strand is null || grabPoint is null)
            return;
        strand.SetPosition(0, Transform.Position);
        strand.SetPosition(1, grabPoint.Position);
    }
}
