using Engine.Core;

namespace Vorn.AssetBundles;

/// <summary>The base of the bundle library's scene components: with bundle storage off the component removes itself.</summary>
public abstract class BundleBehaviour : Component
{
    protected override void OnCreate()
    {
        if (VornSettings.AllowedAssetBundles())
            Init();
        else
            Destroy(this);
    }

    public abstract void Init();
}
