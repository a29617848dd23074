using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Vorn;

namespace Morvek;

/// <summary>
/// Widens an orthographic camera's view on screens narrower than 1.45:1 (tablets). Each <see cref="CheckSize"/>
/// adds again; when the window changes shape the sizer takes back what it added and sizes as a fresh start would.
/// </summary>
public sealed class CameraOrthoSizer : Component
{
    public const float NarrowAspect = 1.45f;

    public bool IsStart;
    public bool IsAfterStart;
    public float orthoSizeIncreased = 1f;
    public Camera? mainCamera;

    [NonSerialized]
    private float added;

    [NonSerialized]
    private int width;

    [NonSerialized]
    private int height;

    [NonSerialized]
    private Action? checkSize;

    public float GetOrthoSizeModifier => isSized ? orthoSizeIncreased : 0f;

    /// <summary>Whether the screen is narrow now.</summary>
    public bool isSized => (float)AppInfo.ScreenWidth / Math.Max(1, AppInfo.ScreenHeight) < NarrowAspect;

    public void CheckSize()
    {
        if (!isSized || mainCamera == null)
            return;
        mainCamera.OrthographicSize += orthoSizeIncreased;
        added += orthoSizeIncreased;
    }

    protected override void OnStart()
    {
        mainCamera ??= GetComponent<Camera>();
        MarkScreen();
        if (IsStart)
            CheckSize();
        else if (IsAfterStart)
            NextFrameCall.AddOneTimeCall(checkSize ??= CheckSize);
    }

    protected override void OnUpdate()
    {
        if (width == AppInfo.ScreenWidth && height == AppInfo.ScreenHeight)
            return;
        MarkScreen();
        if (mainCamera != null)
            mainCamera.OrthographicSize -= added;
        added = 0f;
        if (IsStart || IsAfterStart)
            CheckSize();
    }

    private void MarkScreen()
    {
        width = AppInfo.ScreenWidth;
        height = AppInfo.ScreenHeight;
    }
}
