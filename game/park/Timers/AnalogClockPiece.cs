/*
 * Builds the clock from three images and creates the Timer that drives them. The disc and the hand
 * are children of the face, so switching the face off hides them all. The Timer gets a scene
 * object of its own and is not switched off with the face.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Morvek.Recipes;

namespace Carousel_v2;

/// <summary>The park's clock face on a canvas, hidden until shown: its face, the time disc that is swept away and the hand.</summary>
public static class AnalogClockPiece
{
    public static Timer Build(RectTransform canvas, RectPiece place)
    {
        var holder = new ImagePiece(place, OutfitBarPiece.Art + "ParkClockFace").Build(canvas);
        holder.RaycastTarget = false;
        var fill = new ImagePiece(new RectPiece("TimeLeft") { Size = place.Size * 0.64f }, OutfitBarPiece.Art + "ParkClockFill").Build(holder.RectTransform);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillClockwise = false;
        // Both sides follow the height of the place: at a height of 200 the hand is 29.4 wide and
        // 96 tall.
        var hand = new ImagePiece(new RectPiece("Hand") { Size = new Vector2(0.147f, 0.48f) * place.Size.Y }, OutfitBarPiece.Art + "ParkClockHand").Build(holder.RectTransform);
        hand.RaycastTarget = false;
        // The hand turns about a point a sixth of its height above its lower end, not about its
        // middle.
        hand.RectTransform.Pivot = new Vector2(0.5f, 0.167f);

        var timer = new SceneObject("Timer").AddComponent<Timer>();
        timer.analogTimer.holder = holder.SceneObject;
        timer.analogTimer.arrow = hand.RectTransform;
        timer.analogTimer.backIndicator = fill;
        holder.SceneObject.SetActive(false);
        return timer;
    }
}
