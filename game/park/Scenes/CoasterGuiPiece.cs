using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Skeletons;
using Engine.UI;
using Morvek;
using Morvek.Recipes;
using Vorn_Tutorials;

namespace Park.Recipes;

/// <summary>The coaster's interface: the big Go button with the finger that shows it, and the bonus bar that burst balloons fill.</summary>
public static class CoasterGuiPiece
{
    public const float FingerScale = 110f;

    /// <summary>The Go button; the finger pressing it is returned, shown until the first press.</summary>
    public static SceneObject GoButton(RectTransform canvas, RollerCoaster coaster)
    {
        var go = new ImagePiece(new RectPiece("GoButton") { Anchor = new(1f, 0f), Position = new(-210f, 210f), Size = new(300f, 300f) }, ParkStreetPiece.Art + "ParkGoButton").Build(canvas);
        var button = go.SceneObject.AddComponent<LongClickButton>();
        button.onLongClickStart.AddPersistentListener(coaster.OnTouchDown);
        button.onLongClickEnd.AddPersistentListener(coaster.OnTouchUp);

        var finger = FingerPrefab.Build();
        finger.Name = "GoFinger";
        finger.Transform.SetParent(go.Transform, false);
        finger.Transform.LocalPosition = new Vector3(30f, -40f, 0f);
        finger.Transform.LocalScale = new Vector3(FingerScale, FingerScale, 1f);
        var hand = finger.GetComponent<SkeletonAnimator>()!;
        hand.StartAnimation = nameof(FingerAnimations.Tap);
        return finger;
    }

    /// <summary>The bonus bar at the top left: a balloon and a track that fills sun-yellow.</summary>
    public static Slider BonusBar(RectTransform canvas)
    {
        var track = new ImagePiece(new RectPiece("BonusBar") { Anchor = new(0f, 1f), Position = new(330f, -270f), Size = new(420f, 70f) }, RollerCoasterFakePiece.Art + "CoasterBonusTrack").Build(canvas);
        track.RaycastTarget = false;
        var fillArea = new RectPiece("FillArea") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }.Build(track.RectTransform);
        var fill = new ImagePiece(RectPiece.Filling("Fill"), RollerCoasterFakePiece.Art + "CoasterBonusFill").Build(fillArea);
        fill.RaycastTarget = false;
        var icon = new ImagePiece(new RectPiece("Balloon") { Anchor = new(0f, 0.5f), Position = new(-40f, 10f), Size = new(90f, 140f) }, "park/hub/ParkBalloonCoral").Build(track.RectTransform);
        icon.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fill.RectTransform;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        return slider;
    }
}
