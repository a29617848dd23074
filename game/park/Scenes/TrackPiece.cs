/*
 * Turns a list of points into the coaster's track. Build creates the curved path, samples it at
 * even distances for two lines drawn over each other, sets a stilt under each listed x and returns
 * the path for cars, lights and balloons to use. HeightAt walks the same path to find its height
 * at an x, both for the stilts and for callers that place things along the track.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Morvek.Recipes;

namespace Park.Recipes;

/// <summary>The coaster's track: the path the cars follow, drawn as a coral rail with its darker edge, on lilac stilts.</summary>
public static class TrackPiece
{
    /// <summary>
    /// Distance along the path between samples, for drawing and for HeightAt; smaller is smoother
    /// and more exact but costs more lookups.
    /// </summary>
    public const float Step = 0.1f;
    public const float RailWidth = 0.22f;
    public const float EdgeWidth = 0.34f;
    /// <summary>
    /// Height of the stilt picture at scale 1, used to work out how far to stretch it.
    /// </summary>
    public const float SupportPictureHeight = 4f;

    /// <summary>Stilts stand outside the loop, which carries itself.</summary>
    public static readonly float[] SupportsAt = [-13f, -10f, -7f, -4f, -1f, 2f, 5f, 8f, 11f, 14f, 17f, 24.5f, 27.5f, 30.5f, 33.5f, 36.5f, 39.5f, 42.5f];

    private static readonly Color Rail = Color.FromBytes(0xFF, 0x6B, 0x5B);
    private static readonly Color Edge = Color.FromBytes(0xD9, 0x4C, 0x3D);

    public static CurvedPath Build(IReadOnlyList<Vector3> points, float ground)
    {
        var obj = new SceneObject("Track");
        var path = obj.AddComponent<CurvedPath>();
        path.SetPoints([.. points]);
        // The cast drops the fraction, and the two extra samples cover the start and the end. A
        // length of 10.05 gives 102 samples: number 100 lies at 10.0, and number 101 is clamped
        // from 10.1 to 10.05, so the line reaches the very end.
        var count = (int)(path.Length / Step) + 2;
        var samples = new Vector3[count];
        for (var i = 0; i < count; i++)
            samples[i] = path.PointAt(Math.Min(path.Length, i * Step));
        // The wider, darker line goes underneath, leaving 0.06 visible on each side of the rail.
        Line(obj.Transform, "Edge", samples, EdgeWidth, Edge, 3);
        Line(obj.Transform, "Rail", samples, RailWidth, Rail, 4);
        foreach (var x in SupportsAt)
        {
            var top = HeightAt(path, x);
            var support = new PicturePiece(RollerCoasterFakePiece.Art + "CoasterSupport") { At = new(x, top, 0f), Order = 1, Name = "Support" }.Build(obj.Transform);
            // Stretches the picture from the rail to the ground: a rail 2 above the ground gives 2
            // / 4 = 0.5.
            support.Transform.LocalScale = new Vector3(1f, (top - ground) / SupportPictureHeight, 1f);
        }

        return path;
    }

    /// <summary>The track's height where it first reaches x.</summary>
    public static float HeightAt(CurvedPath path, float x)
    {
        // In the loop the track passes the same x several times; walking from the start returns
        // the first pass. The answer is the first sample at or beyond x, so it can lie up to one
        // Step late.
        for (var d = 0f; d <= path.Length; d += Step)
        {
            var point = path.PointAt(d);
            if (point.X >= x)
                return point.Y;
        }

        // An x beyond the track's right end gets the height of its last point.
        return path.PointAt(path.Length).Y;
    }

    private static void Line(Transform parent, string name, Vector3[] samples, float width, Color colour, int order)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        var line = obj.AddComponent<LineRenderer>();
        // The samples are world positions taken from the path, so the line must not add its
        // parent's transform.
        line.UseWorldSpace = true;
        line.Width = width;
        line.StartColor = colour;
        line.EndColor = colour;
        line.SortingOrder = order;
        line.SetPositions(samples);
    }
}
