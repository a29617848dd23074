/*
 * Builds an engine world, a frame renderer and an offscreen target before a test, and tears them
 * down after it. A test places sprites and cameras, calls Draw to step the host and render the
 * resulting frame, then reads colours back at world positions through a camera. The folder root,
 * the log switch and the screen size are static state, so the constructor sets them before a test
 * body runs and Dispose puts the screen size back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Host;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Microsoft.Xna.Framework.Graphics;
using Texture = Engine.Rendering.Texture;

namespace Desktop.Tests;

/// <summary>A fresh engine world per test, drawn through the desktop backend into a small target; the writable folders are temporary.</summary>
[Collection(GraphicsCollection.Name)]
public abstract class DrawingTest : IDisposable
{
    private readonly RenderTarget2D target;
    private readonly string folders = Path.Combine(Path.GetTempPath(), "drawing-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>A world whose screen, and drawing target, is <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    protected DrawingTest(GraphicsFixture graphics, int width = 160, int height = 90)
    {
        // The unique root is in place before the host exists, so what it writes through AppFolders
        // lands in the temporary folder.
        AppFolders.UseRoot(folders);
        Log.WriteToConsole = false;
        Host = new HeadlessHost();
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        Renderer = new FrameRenderer(graphics.Device);
        target = FrameRenderer.CreateTarget(graphics.Device, width, height);
    }

    protected HeadlessHost Host { get; }

    protected FrameRenderer Renderer { get; }

    /// <summary>Steps a frame and draws it; answers the picture with rows from the bottom, as screen points count.</summary>
    protected Texture Draw()
    {
        Host.Step();
        Renderer.Draw(RenderSystem.Frame, target);
        return Screenshot.Capture(target);
    }

    /// <summary>
    /// Projects a world point at z = 0 through the camera and truncates to a pixel. On a 160 x 90
    /// screen with size 5 a unit is 9 pixels, so (1, 0) seen by a camera over the origin lands at
    /// pixel (89, 45).
    /// </summary>
    protected static Color32 At(Texture picture, Camera camera, float x, float y)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        return Color32.FromColor(picture.GetPixel((int)screen.X, (int)screen.Y));
    }

    /// <summary>
    /// With the defaults, 8 pixels at 8 per unit make a sprite one unit wide, so the size passed to
    /// Put is then its width in units.
    /// </summary>
    protected static Sprite Solid(Color32 color, int pixels = 8, float pixelsPerUnit = 8f)
    {
        var texture = new Texture(pixels, pixels);
        var fill = new Color32[pixels * pixels];
        Array.Fill(fill, color);
        texture.SetPixels32(fill);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, pixels, pixels), new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }

    protected static SpriteRenderer Put(Sprite sprite, Vector3 position, float size = 1f, string layer = SortingLayers.DefaultName, int order = 0, int objectLayer = 0)
    {
        var obj = new SceneObject("sprite") { Layer = objectLayer };
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(size, size, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// OrthographicSize is half the visible height, so the default shows 10 units. A mask of -1 has
    /// all its bits set and takes in all layers.
    /// </summary>
    protected static Camera Camera(Vector3 position, float size = 5f, float depth = 0f, int mask = -1, CameraClearFlags clear = CameraClearFlags.SolidColor)
    {
        var obj = new SceneObject("camera");
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Depth = depth;
        camera.CullingMask = mask;
        camera.ClearFlags = clear;
        camera.BackgroundColor = Color.FromBytes(40, 40, 40);
        return camera;
    }

    public void Dispose()
    {
        target.Dispose();
        Renderer.Dispose();
        Host.Dispose();
        // The folder may never have been created, and Directory.Delete throws on a missing path.
        if (Directory.Exists(folders))
            Directory.Delete(folders, true);
        AppInfo.ScreenWidth = 1280;
        AppInfo.ScreenHeight = 720;
        GC.SuppressFinalize(this);
    }
}
