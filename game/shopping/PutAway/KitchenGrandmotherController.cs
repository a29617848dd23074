using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Granny's kitchen, where the food goes away; on narrow screens both cameras look a little further left, and
/// when Mum is back the view settles a little lower.
/// </summary>
public sealed class KitchenGrandmotherController : SlidingPanelLayoutController
{
    public const float NarrowAspect = 1.5f;
    public const float NarrowShift = 1f;
    public const float CameraY = -0.25f;

    /// <summary>The camera that draws the panel.</summary>
    public SceneObject? UICamera;

    protected override void OnStart()
    {
        base.OnStart();
        if (Camera.Main is { } camera && camera.Aspect < NarrowAspect)
        {
            ShiftLeft(camera.Transform);
            if (UICamera is not null)
                ShiftLeft(UICamera.Transform);
        }

        OnMomReturned += MoveCamera;
    }

    public override void InitPhrases()
    {
        base.InitPhrases();
        startMomePhrase = "mp-139";
        randFinalPhrases = ["gm-2", "gm-3", "gm-4"];
    }

    public override void SetItemsInFurniture() => FillFurniture(static _ => (5, -801), static _ => 5);

    private static void ShiftLeft(Transform camera)
    {
        var p = camera.Position;
        camera.Position = new Vector3(p.X - NarrowShift, p.Y, -10f);
    }

    private static void MoveCamera() => MoveCameraTo(CameraY);
}
