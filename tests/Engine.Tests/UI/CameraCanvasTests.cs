/*
 * Checks that a canvas in ScreenCamera mode is placed in world space before its camera, and that
 * pointer positions still find its widgets there. FlatCamera supplies a projection simple enough
 * to work out by hand, and the test steps the host before it reads corners, click events and hits.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class CameraCanvasTests : UITest
{
    /// <summary>An orthographic camera at z = −10 looking along +z, 10 world units high on a 1280 × 720 screen.</summary>
    private sealed class FlatCamera : ICanvasCamera
    {
        /// <summary>
        /// 720 pixels over 10 world units make 72.
        /// </summary>
        private const float PixelsPerUnit = 72f;

        public Quaternion WorldRotation => Quaternion.Identity;

        public Vector3 ScreenToWorldPoint(Vector3 screenPoint) =>
            new((screenPoint.X - 640f) / PixelsPerUnit, (screenPoint.Y - 360f) / PixelsPerUnit, -10f + screenPoint.Z);

        public Vector3 WorldToScreenPoint(Vector3 worldPoint) =>
            new(worldPoint.X * PixelsPerUnit + 640f, worldPoint.Y * PixelsPerUnit + 360f, worldPoint.Z + 10f);
    }

    [Fact]
    public void A_camera_canvas_stands_in_front_of_its_camera_and_covers_the_view()
    {
        var canvas = MakeCanvas();
        canvas.RenderMode = CanvasRenderMode.ScreenCamera;
        canvas.WorldCamera = new FlatCamera();
        // Ten units ahead of a camera at z = −10 puts the canvas plane at z = 0, which the corner
        // check relies on.
        canvas.PlaneDistance = 10f;
        var image = AddWidget<Image>("Image", canvas.Transform, new Vector2(100f, 0f), new Vector2(100f, 100f));
        image.SceneObject.AddComponent<EventLog>().Label = "Image";
        EventLog.Journal.Clear();
        Host.Step();

        Span<Vector3> corners = stackalloc Vector3[4];
        canvas.RectTransform.GetWorldCorners(corners);
        // Measured from the view's centre, half the screen is 640 / 72 ≈ 8.89 units wide and 360 /
        // 72 = 5 units high.
        Assert.Equal(-640f / 72f, corners[0].X, 3);
        Assert.Equal(5f, corners[2].Y, 3);
        Assert.Equal(0f, corners[0].Z, 3);

        var centre = CentreOf(image.RectTransform);
        Assert.Equal(640f + 100f * canvas.ScaleFactor, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);

        Click(centre);
        Assert.Contains("Image:Click", EventLog.Journal);
        var hits = new List<PointerHit>();
        EventSystem.Current!.RayCastAll(centre, hits);
        Assert.False(Assert.Single(hits).Overlay);
    }
}
