using Engine.Core;
using Engine.Platform;
using Engine.Rendering;

namespace Vorn;

/// <summary>
/// Fits its camera's orthographic size to the screen's shape by a table of ratios: the first entry the screen is at
/// least as wide as decides how much of the default shape's width to keep. The size the scene set is the base of
/// every fit, so when the window changes shape the camera refits in that frame without piling changes up.
/// </summary>
[RequiresComponent(typeof(Camera))]
public partial class SmartAspectRatio : Component
{
    private const float Tolerance = 1e-5f;

    public int defaultAspectX = 16;
    public int defaultAspectY = 9;
    public List<Aspect> aspects = DefaultAspects();

    [NonSerialized]
    private Camera? fitted;

    [NonSerialized]
    private float baseSize;

    [NonSerialized]
    private ScreenSizeWatch watch;

    /// <summary>The default table, widest first.</summary>
    public static List<Aspect> DefaultAspects() =>
    [
        new(13, 6, 1f),
        new(37, 18, 1f),
        new(18, 9, 1f),
        new(16, 9, 0f),
        new(17, 10, 2f),
        new(16, 10, 2f),
        new(3, 2, 1f),
        new(4, 3, 1f),
    ];

    /// <summary>
    /// The size that keeps <paramref name="fraction"/> halves of the way from the screen's own width toward the
    /// default aspect's: 0 keeps the size, 2 keeps the default aspect's width, 1 goes half way.
    /// </summary>
    public static float SizeForAspect(float size, float aspect, float fraction, float defaultAspect) =>
        size * defaultAspect / ((defaultAspect - aspect) * (1f - fraction / 2f) + aspect);

    /// <summary>The orthographic size for a screen of that many pixels, from the scene's size.</summary>
    public float SizeFor(float size, int screenWidth, int screenHeight, float cameraAspect)
    {
        float screenRatio, defaultRatio;
        if (screenHeight < screenWidth)
        {
            screenRatio = (float)screenWidth / screenHeight;
            defaultRatio = (float)defaultAspectX / defaultAspectY;
        }
        else
        {
            screenRatio = (float)screenHeight / screenWidth;
            defaultRatio = (float)defaultAspectY / defaultAspectX;
        }

        if (MathF.Abs(screenRatio - defaultRatio) < Tolerance)
            return size;
        var rounded = MathF.Round(screenRatio * 100f, MidpointRounding.ToEven) / 100f;
        foreach (var entry in aspects)
        {
            var ratio = MathF.Truncate((float)entry.x / entry.y * 100f) / 100f;
            if (rounded > ratio || MathF.Abs(rounded - ratio) < Tolerance)
                return entry.type != 0f ? SizeForAspect(size, cameraAspect, entry.type, defaultRatio) : size;
        }

        return size;
    }

    protected override void OnCreate()
    {
        fitted = SceneObject.GetComponent<Camera>();
        if (fitted is null)
            return;
        baseSize = fitted.OrthographicSize;
        Fit();
    }

    protected override void OnUpdate()
    {
        if (watch.Changed())
            Fit();
    }

    private void Fit()
    {
        watch.Mark();
        if (fitted is null || aspects is null)
            return;
        var width = AppInfo.ScreenWidth;
        var height = AppInfo.ScreenHeight;
        if (width < 1 || height < 1)
            return;
        fitted.OrthographicSize = SizeFor(baseSize, width, height, fitted.Aspect);
    }
}
