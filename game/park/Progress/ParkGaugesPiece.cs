/*
 * Builds the two gauges in code and returns their controllers with the references already wired.
 * Gauge makes a dial with a needle on it and an IndicatorController that turns the needle;
 * ColorBar makes a framed slider and a SliderColorController that sets both the slider's value and
 * the fill's colour.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Morvek.Recipes;

namespace Carousel_v2;

/// <summary>The rides' two gauges on a canvas: the needle gauge of speed and the bar whose colour follows its value.</summary>
public static class ParkGaugesPiece
{
    /// <summary>The needle swings clockwise from pointing left (90°) to pointing right (−90°).</summary>
    public static IndicatorController Gauge(RectTransform canvas, RectPiece place)
    {
        var dial = new ImagePiece(place, OutfitBarPiece.Art + "ParkGaugeDial").Build(canvas);
        dial.RaycastTarget = false;
        // Both needle sides scale with the dial's width: at 160 wide the needle is 20 by 70. The
        // downward offset follows the height instead.
        var needle = new ImagePiece(new RectPiece("Needle") { Position = new(0f, -place.Size.Y * 0.42f), Size = new Vector2(0.125f, 0.4375f) * place.Size.X }, OutfitBarPiece.Art + "ParkGaugeNeedle").Build(dial.RectTransform);
        needle.RaycastTarget = false;
        // The needle turns about a point 14.3% up its length, so one 70 long keeps a tail of about
        // 10.
        needle.RectTransform.Pivot = new Vector2(0.5f, 0.143f);

        var gauge = new SceneObject("Indicator").AddComponent<IndicatorController>();
        gauge._holder = dial.SceneObject;
        gauge._rotator = needle.RectTransform;
        // Clockwise lowers z: from 90 the needle passes 0 and ends at 270, the same angle as −90.
        gauge._side = IndicatorController.RotateTo.RotateByClockwise;
        gauge._minRotation = new Vector3(0f, 0f, 90f);
        gauge._maxRotation = new Vector3(0f, 0f, 270f);
        return gauge;
    }

    public static SliderColorController ColorBar(RectTransform canvas, RectPiece place)
    {
        var frame = new ImagePiece(place, OutfitBarPiece.Art + "ParkColorBarFrame").Build(canvas);
        frame.PreserveAspect = false;
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        var area = RectPiece.Filling("FillArea").Build(frame.RectTransform);
        area.OffsetMin = new Vector2(9f, 11f);
        area.OffsetMax = new Vector2(-9f, -13f);
        var fill = new ImagePiece(RectPiece.Filling("Fill"), OutfitBarPiece.Art + "ParkColorBarFill").Build(area);
        fill.PreserveAspect = false;
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;

        var slider = frame.SceneObject.AddComponent<Slider>();
        // The slider is for display: it takes no input, and without a transition it puts no state
        // tint on its graphics.
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fill.RectTransform;
        var bar = frame.SceneObject.AddComponent<SliderColorController>();
        bar._slider = slider;
        bar._imageFiller = fill;
        // Replaces the controller's green-to-red default with yellow to green; at 0.5 Blend gives
        // (181, 209, 86).
        bar._colorFrom = Color.FromBytes(0xFF, 0xD8, 0x4D);
        bar._colorTo = Color.FromBytes(0x6C, 0xCB, 0x5F);
        return bar;
    }
}
