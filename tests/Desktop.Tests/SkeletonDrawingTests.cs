/*
 * Checks that a skeleton loaded from content files is posed and drawn where its bones put it. The
 * constructor writes the skeleton, atlas and page files to a temporary folder and points
 * Content.Root at it, which has to happen before AddSkeleton loads them. A test then sets an
 * animation or poses bones by hand, calls Draw, and compares pixels at world positions.
 * Content.Root is static, so Dispose restores the earlier value before deleting the folder.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Desktop;
using Engine.Host;
using Engine.Rendering;
using Engine.Skeletons;
using Microsoft.Xna.Framework.Graphics;
using Color32 = Engine.Rendering.Color32;
using Texture = Engine.Rendering.Texture;
using Vector3 = System.Numerics.Vector3;

namespace Desktop.Tests;

/// <summary>
/// A small skeleton drawn through the real backend into an offscreen target: a 128 x 128 picture of a camera that
/// sees 8 x 8 units, so one unit is 16 pixels and the origin sits at pixel (64, 64). The skeleton is one red bar,
/// 1.5 units long and 0.3 wide, on an arm bone; its atlas page is an SVG in a content folder made for the test.
/// </summary>
[Collection(GraphicsCollection.Name)]
public sealed class SkeletonDrawingTests : IDisposable
{
    private const int Size = 128;
    private static readonly Color32 Background = new(30, 30, 30);
    private static readonly Color32 Red = new(255, 0, 0);

    /// <summary>
    /// The bar is centred at x = 75 with width 150, so it runs from 0 to 150 along the arm,
    /// starting at the bone; 100 of these lengths make one unit. The animation holds the arm at 90
    /// degrees from its single key.
    /// </summary>
    private const string SkeletonJson = """
        {
          "atlases": ["skeletons/bar_atlas"],
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
          "slots": [ { "name": "bar", "bone": "arm", "attachment": "bar" } ],
          "skins": [ { "name": "default", "attachments": [ { "slot": "bar", "name": "bar", "x": 75, "width": 150, "height": 30 } ] } ],
          "animations": [ { "name": "raise", "bones": [ { "bone": "arm", "rotate": [ { "time": 0, "angle": 90 } ] } ] } ]
        }
        """;

    /// <summary>
    /// The region is the top left 48 x 8 pixels of the page, stretched over the 150 x 30
    /// attachment.
    /// </summary>
    private const string AtlasJson = """
        { "pages": [ { "texture": "skeletons/bar_page", "width": 64, "height": 16,
          "regions": [ { "name": "bar", "x": 0, "y": 0, "width": 48, "height": 8 } ] } ] }
        """;

    /// <summary>
    /// The strip to the right of the region is blue, so reading the wrong part of the page can show
    /// up as a wrong colour.
    /// </summary>
    private const string PageSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='16' viewBox='0 0 64 16'>" +
        "<rect x='0' y='0' width='48' height='8' fill='#ff0000'/><rect x='48' y='0' width='16' height='16' fill='#0000ff'/></svg>";

    private readonly GraphicsDevice device;
    private readonly FrameRenderer renderer;
    private readonly HeadlessHost host;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the test replaced it.
    /// </summary>
    private readonly string previousRoot = Content.Root;
    private readonly string root = Directory.CreateTempSubdirectory("skeleton-drawing-").FullName;

    public SkeletonDrawingTests(GraphicsFixture graphics)
    {
        device = graphics.Device;
        renderer = new FrameRenderer(device);
        Log.WriteToConsole = false;
        host = new HeadlessHost();
        // The subfolder and file names must match the paths used in the JSON and in AddSkeleton,
        // which name them without an extension.
        Directory.CreateDirectory(Path.Combine(root, "skeletons"));
        File.WriteAllText(Path.Combine(root, "skeletons", "bar.json"), SkeletonJson);
        File.WriteAllText(Path.Combine(root, "skeletons", "bar_atlas.json"), AtlasJson);
        File.WriteAllText(Path.Combine(root, "skeletons", "bar_page.svg"), PageSvg);
        Content.Root = root;

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent<Camera>();
        view.OrthographicSize = 4f;
        view.Aspect = 1f;
        view.BackgroundColor = Background;
    }

    public void Dispose()
    {
        Content.Root = previousRoot;
        renderer.Dispose();
        host.Dispose();
        Directory.Delete(root, true);
    }

    [Fact]
    public void The_skeleton_in_two_poses_draws_differently_at_chosen_pixels()
    {
        var animator = AddSkeleton();

        var setup = Draw();
        // At rest the bar covers x 0 to 1.5 and y -0.15 to 0.15, so 1.7 is just past its end.
        Assert.Equal(Red, At(setup, 1f, 0f));
        Assert.Equal(Red, At(setup, 0.2f, 0.1f));
        Assert.Equal(Background, At(setup, 0f, 1f));
        Assert.Equal(Background, At(setup, 1.7f, 0f));

        // The step inside the next Draw applies the animation. Turned by 90 degrees, the bar
        // covers x -0.15 to 0.15 and y 0 to 1.5, so the point (1, 0) empties and (0, 1) fills.
        animator.State.SetAnimation(0, "raise", true);
        var raised = Draw();
        Assert.Equal(Background, At(raised, 1f, 0f));
        Assert.Equal(Red, At(raised, 0f, 1f));
        Assert.Equal(Red, At(raised, -0.1f, 0.2f));
        Assert.Equal(Background, At(raised, 0f, 1.7f));
    }

    /// <summary>
    /// The first row mirrors the bar to the left of the origin. In the last, one unit along an arm
    /// at 45 degrees is (0.707, 0.707), and doubling x moves it to (1.414, 0.707). The unscaled
    /// point must then be clear: mapped back, it lies 0.25 from the bar's middle line, beyond its
    /// half width of 0.15.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, -1f, 0f, 1f, 0f)]
    [InlineData(1f, -1f, 0f, 1f, 0f, 0f, 0.5f)]
    [InlineData(2f, 1f, 45f, 1.414f, 0.707f, 0.707f, 0.707f)]
    public void Mirrored_and_unevenly_scaled_bones_draw_flipped_and_skewed_bars(float scaleX, float scaleY, float armRotation, float redX, float redY, float clearX, float clearY)
    {
        var animator = AddSkeleton();
        // Manual timing keeps the step inside Draw from updating the pose set by hand here.
        animator.Timing = SkeletonUpdateTiming.Manual;
        var skeleton = animator.Skeleton;
        skeleton.RootBone.ScaleX = scaleX;
        skeleton.RootBone.ScaleY = scaleY;
        skeleton.FindBone("arm")!.Rotation = armRotation;
        // The scales and the rotation are local values; the world transforms used for drawing have
        // to be recomputed from them.
        skeleton.UpdateWorldTransform();

        var picture = Draw();

        Assert.Equal(Red, At(picture, redX, redY));
        Assert.Equal(Background, At(picture, clearX, clearY));
    }

    /// <summary>
    /// The object stays inactive until its data is set, so the components become active with a
    /// skeleton to show. The animator is fetched, not added, because it comes with the renderer.
    /// </summary>
    private static SkeletonAnimator AddSkeleton()
    {
        var obj = new SceneObject("bar");
        obj.SetActive(false);
        obj.AddComponent<SkeletonRenderer>();
        var animator = obj.GetComponent<SkeletonAnimator>()!;
        animator.Data = SkeletonAssets.LoadData("skeletons/bar");
        // Stops here if the content could not be loaded, instead of at a puzzling pixel mismatch
        // later.
        Assert.NotNull(animator.Data);
        obj.SetActive(true);
        return animator;
    }

    private Texture Draw()
    {
        host.Step();
        using var target = FrameRenderer.CreateTarget(device, Size, Size);
        renderer.Draw(RenderSystem.Frame, target);
        return Screenshot.Capture(target);
    }

    /// <summary>
    /// Maps -4 to 4 units onto 0 to 128 pixels: (1, 0) becomes pixel (80, 64).
    /// </summary>
    private static Color32 At(Texture picture, float x, float y) =>
        Color32.FromColor(picture.GetPixel((int)((x + 4f) * 16f), (int)((y + 4f) * 16f)));
}
