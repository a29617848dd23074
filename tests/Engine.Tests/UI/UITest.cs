using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless world with a screen size, plus helpers that build code-made UI and press on it.</summary>
public abstract class UITest : EngineTest
{
    protected UITest()
    {
        AppInfo.ScreenWidth = 1280;
        AppInfo.ScreenHeight = 720;
        Host.Start();
    }

    public override void Dispose()
    {
        AppInfo.ScreenWidth = 1280;
        AppInfo.ScreenHeight = 720;
        base.Dispose();
    }

    /// <summary>An overlay canvas scaled with the screen from a 700 × 700 reference by expanding, with a ray caster and an event system.</summary>
    protected static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0, bool rayCaster = true)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(700f, 700f);
        scaler.MatchMode = ScreenMatchMode.Expand;
        if (rayCaster)
            obj.AddComponent<GraphicRayCaster>();
        EventSystem.EnsureExists();
        Canvas.ForceUpdateCanvases();
        return canvas;
    }

    /// <summary>A child rectangle placed by anchors, anchored position, size and pivot, as code-built UI places it.</summary>
    protected static RectTransform AddRect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    protected static T AddWidget<T>(string name, Transform parent, Vector2 position, Vector2 size) where T : Component, new()
    {
        var rect = AddRect(name, parent, new Vector2(0.5f), new Vector2(0.5f), position, size);
        return rect.SceneObject.AddComponent<T>();
    }

    /// <summary>The screen point at the centre of a rectangle.</summary>
    protected static Vector2 CentreOf(RectTransform rect) => rect.LocalToScreen(rect.Rect.Center);

    protected void Click(Vector2 point)
    {
        InputInjection.Press(point);
        Host.Step();
        InputInjection.Release(point);
        Host.Step();
    }

    /// <summary>Press at one point, move in steps to another, release there.</summary>
    protected void DragBetween(Vector2 from, Vector2 to, int steps = 4)
    {
        InputInjection.Press(from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            InputInjection.Move(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }

        InputInjection.Release(to);
        Host.Step();
    }
}
