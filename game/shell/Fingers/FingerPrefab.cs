using Engine.Assets;
using Engine.Core;
using Engine.Skeletons;
using Vorn_Tutorials;

/// <summary>
/// The finger template at "FingerTutorial/Prefabs/FingerPrefab": the hint hand's skeleton, drawn over everything
/// in the world, its fingertip on the object's position, resting in its hover pose.
/// </summary>
public static class FingerPrefab
{
    public const string SkeletonPath = "skeletons/Hands";

    /// <summary>Above every scene's own drawing, so a hint is never hidden behind what it points at.</summary>
    public const int SortingOrder = 1000;

    public static void Register() => Content.RegisterTemplate(FingerManager.FingerTemplatePath, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject("FingerPrefab");
        var skeleton = root.AddComponent<SkeletonAnimator>();
        skeleton.Data = SkeletonAssets.LoadData(SkeletonPath);
        skeleton.StartAnimation = nameof(FingerAnimations.Idle);
        root.AddComponent<SkeletonRenderer>().SortingOrder = SortingOrder;
        root.AddComponent<Finger>().skeleton = skeleton;
        return root;
    }
}
