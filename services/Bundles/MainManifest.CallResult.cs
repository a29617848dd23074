using Engine.Assets;

namespace Vorn.AssetBundles;

public static partial class MainManifest
{
    /// <summary>One manifest callback, kept to be called later with the manifest as it is then.</summary>
    public sealed class CallResult(Action<BundleManifest?> result_call)
    {
        public readonly Action<BundleManifest?> result_call = result_call;

        public void Call() => result_call(instance);
    }
}
