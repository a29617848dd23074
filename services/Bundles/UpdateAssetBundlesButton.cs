using Engine.UI;

namespace Vorn.AssetBundles;

/// <summary>Updates the manifest and reloads every loaded bundle and the scene; only its first click counts.</summary>
public class UpdateAssetBundlesButton : BundleBehaviour, IPointerClickHandler
{
    public bool valid;

    public override void Init() => valid = true;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!valid)
            return;
        valid = false;
        BundlesManager.UpdateAndReloadAllBundles();
    }
}
