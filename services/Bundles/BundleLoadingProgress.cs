using System.Globalization;
using Engine.UI;

namespace Vorn.AssetBundles;

/// <summary>A bar and a percentage showing how far one bundle has loaded; for the fade screen and the language button.</summary>
public class BundleLoadingProgress : BundleBehaviour
{
    public int bundle;
    public Image? progress;
    public Label? percent;
    public ManagedBundle? managedBundle;
    public float lastValue;

    private Action? onDone;

    public override void Init() => managedBundle = BundlesManager.GetBundle(bundle);

    protected override void OnUpdate()
    {
        if (managedBundle is null)
            return;
        var p = managedBundle.progress;
        if (p == lastValue)
            return;
        if (progress is not null)
            progress.FillAmount = p;
        if (percent is not null)
            percent.Text = p >= 1f ? " " : ((int)(p * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        if (p >= 1f)
            NextFrameCall.Add(onDone ??= OnDone);
        lastValue = p;
    }

    public virtual void OnDone()
    {
    }
}
