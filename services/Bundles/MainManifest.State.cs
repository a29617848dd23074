/*
 * Tracks the main manifest, where Loaded and NotFound let an unforced GetManifest answer at once.
 */
namespace Vorn.AssetBundles;

public static partial class MainManifest
{
    public enum State : byte
    {
        Empty = 0,
        Unloaded = 1,
        Loaded = 2,
        NotFound = 3,
    }
}
