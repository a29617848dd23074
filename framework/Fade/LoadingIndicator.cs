using Engine.Core;
using Engine.UI;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>A filled image of the loading display that shows the load progress; empty when switched on.</summary>
public sealed class LoadingIndicator : Component
{
    public Image? indicator;

    [NonSerialized]
    private Action<float>? onProgress;

    protected override void OnCreate()
    {
        if (indicator == null)
            indicator = GetComponent<Image>();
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
        if (indicator != null)
            indicator.FillAmount = progress;
    }
}
