using Engine.Assets;

namespace Engine.Skeletons;

/// <summary>
/// Skeleton data and atlases from JSON files under the content folder, loaded once per path like other content.
/// A file that cannot be read is logged by the content loader and answers null.
/// </summary>
public static class SkeletonAssets
{
    static SkeletonAssets()
    {
        Content.AddLoader(new ContentLoader(typeof(SkeletonAtlas), [".json"], static (file, _) => AtlasJson.Read(File.ReadAllText(file), Path.GetFileNameWithoutExtension(file))));
        Content.AddLoader(new ContentLoader(typeof(SkeletonData), [".json"], static (file, _) => SkeletonJson.Read(File.ReadAllText(file), Path.GetFileNameWithoutExtension(file))));
    }

    /// <summary>Skeleton data by content path without extension ("Skeletons/hippo"), with the atlases it names.</summary>
    public static SkeletonData? LoadData(string path) => Content.Load<SkeletonData>(path);

    public static SkeletonAtlas? LoadAtlas(string path) => Content.Load<SkeletonAtlas>(path);
}
