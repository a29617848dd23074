using System.Globalization;
using Engine.Core;
using Engine.UI;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>A text of the loading display that shows the load progress as a percentage with one decimal; empty when switched on.</summary>
public sealed class LoadingPercent : Component
{
    public Label? percent_field;

    [NonSerialized]
    private Action<float>? onProgress;

    /// <summary>The progress as the display writes it: 0.456 reads "45.6 %".</summary>
    public static string Format(float progress) => progress.ToString("P1", CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        if (percent_field == null)
            percent_field = GetComponent<Label>();
        onProgress = Show;
    }

    protected override void OnEnable()
    {
        if (percent_field != null)
            percent_field.Text = string.Empty;
        SceneLoaderBase.OnLoadProgressChange += onProgress;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= onProgress;

    private void Show(float progress)
    {
        if (percent_field != null)
            percent_field.Text = Format(progress);
    }
}
