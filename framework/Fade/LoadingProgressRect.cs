using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>A bar of the loading display that grows from its left edge with the load progress; empty when switched on.</summary>
public sealed class LoadingProgressRect : Component
{
    public RectTransform? transform;

    [NonSerialized]
    private Action<float>? onProgress;

    protected override void OnCreate()
    {
        if (transform == null)
            transform = Transform as RectTransform;
        onProgress = Show;
    }

    protected override void OnEnable()
    {
        Show(0f);
        SceneLoaderBase.OnLoadProgressChange += onProgress;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= onProgress;

    private void Show(float progress)
    {
        if (transform != null)
            transform.AnchorMax = new Vector2(progress, 1f);
    }
}
