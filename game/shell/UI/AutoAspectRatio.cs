/*
 * Works out one multiplier from the screen's proportions and multiplies it into the local scales
 * of the listed transforms. OnStart leads through Scale to ScaleTo, which changes only X for one
 * list, and X and Y, passed through Limit, for the other. Each pass builds on the present scale,
 * so a second call compounds the stretch.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Game.Scripts.Tovel;

/// <summary>Stretches objects laid out for a 16:9 screen to the screen's own proportions, once, when it starts.</summary>
public sealed class AutoAspectRatio : Component
{
    public const float DefaultScreenHeight = 9f;

    public float defaultScreenWidth = 16f;

    public float defaultBorders = 0.02f;

    /// <summary>Widths scaled.</summary>
    public Transform?[] transformsToResize = [];

    /// <summary>Both axes scaled, then held within the limits.</summary>
    public Transform?[] transformsToResizeXY = [];

    /// <summary>A zero vector, or a zero component, sets no limit.</summary>
    public Vector2 minXYSize;

    public Vector2 maxXYSize;

    /// <summary>
    /// Screen width over the width a 16:9 screen of this height would have, plus defaultBorders:
    /// with the defaults, 2400 by 1080 gives 0.02 + 2400 / (16 * 120) = 1.27, and 1920 by 1080
    /// gives 1.02.
    /// </summary>
    public float GetScaleMultiplier() =>
        defaultBorders + AppInfo.ScreenWidth / (defaultScreenWidth * (AppInfo.ScreenHeight / DefaultScreenHeight));

    public void Scale()
    {
        if (transformsToResize.Length == 0)
            return;
        var multiplier = GetScaleMultiplier();
        ScaleTo(multiplier, transformsToResize, false);
        ScaleTo(multiplier, transformsToResizeXY, true);
    }

    public void ScaleTo(float scaleMultiplier, IEnumerable<Transform?> items, bool xy)
    {
        foreach (var item in items)
        {
            if (item == null)
                continue;
            var scale = item.LocalScale;
            if (!xy)
            {
                item.LocalScale = scale with { X = scale.X * scaleMultiplier };
                continue;
            }

            var x = Limit(scale.X * scaleMultiplier, minXYSize.X, maxXYSize.X);
            var y = Limit(scale.Y * scaleMultiplier, minXYSize.Y, maxXYSize.Y);
            item.LocalScale = new Vector3(x, y, scale.Z);
        }
    }

    protected override void OnStart() => Scale();

    /// <summary>
    /// The maximum is tested last, so it wins when the two limits conflict.
    /// </summary>
    private float Limit(float value, float min, float max)
    {
        if (minXYSize != Vector2.Zero && min != 0f && value < min)
            value = min;
        if (maxXYSize != Vector2.Zero && max != 0f && value > max)
            value = max;
        return value;
    }
}
