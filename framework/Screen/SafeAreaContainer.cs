using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Vorn.Utility;

/// <summary>
/// Keeps a UI rectangle inside the device's safe area (the screen without notches and rounded corners) by its
/// anchors, checking every frame, so a rotation or a resized window refits it. A desktop's safe area is the whole view.
/// </summary>
public sealed class SafeAreaContainer : Component
{
    public bool ignoreX;
    public bool ignoreY;
    public RectTransform? container;
    public Rect lastSafeArea;

    /// <summary>The safe area in screen pixels from the lower left.</summary>
    public static Rect SafeArea => DeviceScreen.SafeArea;

    public static Vector3 MinSafeAreaWorld => ToWorld(SafeArea.Min);

    public static Vector3 MaxSafeAreaWorld => ToWorld(SafeArea.Max);

    public static Vector3 CenterSafeAreaWorld => ToWorld(SafeArea.Center);

    public static float left => MinSafeAreaWorld.X;

    public static float right => MaxSafeAreaWorld.X;

    public static float bottom => MinSafeAreaWorld.Y;

    public static float top => MaxSafeAreaWorld.Y;

    public void Refresh()
    {
        var safeArea = SafeArea;
        if (container is null || safeArea == lastSafeArea)
            return;
        lastSafeArea = safeArea;
        Refresh(safeArea, container, ignoreX, ignoreY);
    }

    public static void Refresh(RectTransform rect, bool IgnoreX, bool IgnoreY) => Refresh(SafeArea, rect, IgnoreX, IgnoreY);

    /// <summary>Sets the anchors to the safe area's share of the screen; before the screen has a size it tries again next frame.</summary>
    public static void Refresh(Rect safeArea, RectTransform rect, bool IgnoreX, bool IgnoreY)
    {
        ArgumentNullException.ThrowIfNull(rect);
        float width = AppInfo.ScreenWidth;
        float height = AppInfo.ScreenHeight;
        if (width < 1f || height < 1f)
        {
            NextFrameCall.Add(() => Refresh(SafeArea, rect, IgnoreX, IgnoreY));
            return;
        }

        if (IgnoreX)
            safeArea = safeArea with { X = 0f, Width = width };
        if (IgnoreY)
            safeArea = safeArea with { Y = 0f, Height = height };
        rect.AnchorMin = new Vector2(safeArea.X / width, safeArea.Y / height);
        rect.AnchorMax = new Vector2((safeArea.X + safeArea.Width) / width, (safeArea.Y + safeArea.Height) / height);
    }

    protected override void OnCreate()
    {
        container = SceneObject.GetComponent<RectTransform>();
        if (container is null)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + SceneObject.Name, this);
            return;
        }

        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private static Vector3 ToWorld(Vector2 screen) =>
        GetScreen.FindCamera()?.ScreenToWorldPoint(new Vector3(screen, 0f)) ?? new Vector3(screen, 0f);
}
