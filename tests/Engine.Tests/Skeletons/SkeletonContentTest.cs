using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tests.Support;

namespace Engine.Tests.Skeletons;

/// <summary>
/// A headless world whose content folder holds the fixture atlas's page pictures: the main page as a PNG with one
/// colour per region, the hats page as an SVG. Helpers put fixture skeletons into the scene.
/// </summary>
public abstract class SkeletonContentTest : EngineTest
{
    protected static readonly Color32 BodyColour = new(255, 0, 0);
    protected static readonly Color32 HatColour = new(0, 255, 255);

    private readonly string previousRoot = Content.Root;

    protected SkeletonContentTest()
    {
        Root = Directory.CreateTempSubdirectory("skeleton-art-").FullName;
        Directory.CreateDirectory(Path.Combine(Root, "art", "skeletons"));
        WriteMainPage();
        WriteSvg("fixture_hats", 32, 32, "<rect x='0' y='0' width='16' height='8' fill='#00ffff'/>");
        Content.Root = Root;
        Data = SkeletonFixture.Data();
    }

    protected string Root { get; }

    protected SkeletonData Data { get; }

    public override void Dispose()
    {
        Content.Root = previousRoot;
        base.Dispose();
        Directory.Delete(Root, true);
    }

    protected void WriteSvg(string name, int width, int height, string body) =>
        File.WriteAllText(
            Path.Combine(Root, "art", "skeletons", name + ".svg"),
            $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' viewBox='0 0 {width} {height}'>{body}</svg>");

    /// <summary>A camera at z = -10 looking at the origin, ten units high.</summary>
    protected static Camera AddCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        return obj.AddComponent<Camera>();
    }

    /// <summary>An object with a fixture skeleton and the component <typeparamref name="T"/> that draws it, set up before it wakes.</summary>
    protected T AddSkeleton<T>(Action<SkeletonAnimator>? setup = null, Transform? parent = null)
        where T : Component, new()
    {
        var obj = new SceneObject("skeleton");
        obj.SetActive(false);
        if (parent is not null)
            obj.AddComponent<Engine.UI.RectTransform>().SetParent(parent, false);
        var drawer = obj.AddComponent<T>();
        var animator = obj.GetComponent<SkeletonAnimator>()!;
        animator.Data = Data;
        setup?.Invoke(animator);
        obj.SetActive(true);
        return drawer;
    }

    // Regions are placed from the page's top-left; texture rows count from the bottom.
    private void WriteMainPage()
    {
        var page = new Texture(128, 64);
        Fill(page, 0, 0, 16, 32, BodyColour);
        Fill(page, 16, 0, 8, 16, new Color32(0, 255, 0));
        Fill(page, 24, 0, 16, 8, new Color32(0, 0, 255));
        Fill(page, 24, 8, 16, 8, new Color32(255, 255, 0));
        Fill(page, 40, 0, 16, 8, new Color32(255, 0, 255));
        File.WriteAllBytes(Path.Combine(Root, "art", "skeletons", "fixture.png"), page.EncodeToPng());
    }

    private static void Fill(Texture page, int x, int top, int width, int height, Color32 colour)
    {
        var colours = new Color[width * height];
        Array.Fill(colours, colour.ToColor());
        page.SetPixels(x, page.Height - top - height, width, height, colours);
    }
}
