using System.Numerics;
using Engine.Core;

namespace Vorn_Tutorials;

/// <summary>What the gestures share in placing the finger: points read from transforms, parents, and times the tweens accept.</summary>
internal static class FingerPlacement
{
    public static Vector3[] PositionsOf(Transform[] transforms)
    {
        ArgumentNullException.ThrowIfNull(transforms);
        var points = new Vector3[transforms.Length];
        for (var i = 0; i < transforms.Length; i++)
            points[i] = transforms[i].Position;
        return points;
    }

    /// <summary>Makes the finger a child of the parent, keeping where it is, when both exist and it is not one already.</summary>
    public static void Adopt(Finger? finger, Transform? parent)
    {
        if (EngineObject.IsAlive(parent) && EngineObject.IsAlive(finger) && finger!.Transform.Parent != parent)
            finger.Transform.SetParent(parent, true);
    }

    /// <summary>A negative or endless time is a caller's slip; the tween gets no time rather than an exception mid-tutorial.</summary>
    public static float Seconds(float duration) => float.IsFinite(duration) && duration > 0f ? duration : 0f;
}
