using Engine.Scenes;

namespace Morvek.Recipes;

/// <summary>The developer scene "FingerGallery": a tap, a swipe, a twist and a zoom side by side, and a drag-and-drop across light and dark ground.</summary>
public sealed class FingerGalleryScene : ISceneRecipe
{
    public const string SceneName = "FingerGallery";

    public string Name => SceneName;

    /// <summary>Not part of the build's scene list; opened by name only.</summary>
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        FingerDemoArt.Backdrop();
        var gallery = new Engine.Core.SceneObject("Gallery").AddComponent<FingerGallery>();
        gallery.tapSpot = FingerDemoArt.Spot("Tap", -4.6f, 1.6f);
        gallery.swipeSpot = FingerDemoArt.Spot("Swipe", -2.6f, -2.6f);
        gallery.twistSpot = FingerDemoArt.Spot("Twist", 3f, 1.8f);
        gallery.zoomSpot = FingerDemoArt.Spot("Zoom", 5.6f, -2.4f);
        gallery.dragPath = [FingerDemoArt.Spot("Drag from", -1.4f, 2.6f), FingerDemoArt.Spot("Drag to", 1.8f, -2.2f)];
    }
}
