/*
 * Keeps pairs of anchored position and size and applies one to a rectangle by index, tweened by
 * SetIndex or at once by SetDataToRect. SaveRectData appends the rectangle's present layout, so
 * its index is the list's count before the call. The rectangle is _rect, or else the component's
 * own transform; with neither, the calls throw.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace OutfitChanger;

/// <summary>A panel that takes one of several saved sizes and places, by index; scenes bind it.</summary>
public sealed class RectSizeChanger : Component
{
    public sealed class RectData
    {
        public Vector2 AnchoredPosition;

        public Vector2 Size;
    }

    public RectTransform? _rect;
    public List<RectData>? _listRectDatas = [];
    public float _timeOpen = 0.3f;

    public void SetIndex(int index)
    {
        var (rect, data) = At(index, nameof(SetIndex));
        // Ends tweens still running on the rectangle, so an earlier SetIndex does not pull it
        // towards its own target meanwhile.
        Tweening.Kill(rect);
        rect.TweenSize(data.Size, _timeOpen);
        rect.TweenAnchoredPosition(data.AnchoredPosition, _timeOpen);
    }

    public void SetDataToRect(int index)
    {
        var (rect, data) = At(index, nameof(SetDataToRect));
        rect.SizeDelta = data.Size;
        rect.AnchoredPosition = data.AnchoredPosition;
    }

    public void SaveRectData()
    {
        var rect = Rect(nameof(SaveRectData));
        _listRectDatas ??= [];
        _listRectDatas.Add(new RectData { AnchoredPosition = rect.AnchoredPosition, Size = rect.SizeDelta });
    }

    private (RectTransform Rect, RectData Data) At(int index, string operation)
    {
        var rect = Rect(operation);
        // With three saved layouts, indexes 0 to 2 pass; -1 and 3 throw before the rectangle is
        // touched.
        if (_listRectDatas is null || index < 0 || index >= _listRectDatas.Count)
            throw new ArgumentOutOfRangeException(nameof(index), "RectSizeChanger." + operation + " | index outside the saved sizes | index = " + index);
        return (rect, _listRectDatas[index]);
    }

    private RectTransform Rect(string operation) =>
        _rect ?? Transform as RectTransform ?? throw new InvalidOperationException("RectSizeChanger." + operation + " | _rect == null | " + Name);
}
