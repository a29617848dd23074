using Engine.Rendering;
using Engine.UI;
using Vorn.Localization;

namespace Vorn.AssetBundles;

/// <summary>A UI image whose sprite comes from a bundle; a localized bundle's sprite follows the language.</summary>
public class ImageFromBundle : BundleBehaviour
{
    public string sprite_name = string.Empty;
    public int bundle;

    public override void Init()
    {
    }

    protected override void OnEnable()
    {
        // With storage off the component is on its way out; there is no registry to ask.
        if (!VornSettings.AllowedAssetBundles())
            return;
        Refresh(Languages.Language.None);
        if (BundlesManager.GetBundle(bundle).localized)
            LocalizationManager.OnLanguageLoaded += Refresh;
    }

    protected override void OnDisable()
    {
        if (VornSettings.AllowedAssetBundles() && BundlesManager.GetBundle(bundle).localized)
            LocalizationManager.OnLanguageLoaded -= Refresh;
    }

    public void Refresh(Languages.Language language)
    {
        if (BundlesManager.GetBundle(bundle).TryLoadAsset<Sprite>(sprite_name, out var sprite) && GetComponent<Image>() is { } image)
            image.Sprite = sprite;
    }
}
