using System.Globalization;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Morvek.Nodes;

/// <summary>A number that rolls from a start to an end value in its text field.</summary>
public sealed class RollCounterText : Component, INode
{
    public Label? text;

    /// <summary>Seconds of the roll.</summary>
    public float timeMax;

    public int countStart;
    public int countEnd;

    [NonSerialized]
    private Action<float>? onValue;

    [NonSerialized]
    private Action? rolled;

    /// <summary>Only a new whole number is written, so a roll makes one text per step of the count, not one per frame.</summary>
    [NonSerialized]
    private int shown = int.MinValue;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    public float GetTimeMax => timeMax;

    public int GetDifference => Math.Abs(countEnd - countStart);

    public void SetCountToRoll(int start, int end, float time)
    {
        countStart = start;
        countEnd = end;
        timeMax = time;
        shown = int.MinValue;
        Show(start);
    }

    public void SetCountToRoll(int end, float time) => SetCountToRoll(0, end, time);

    public void StartNode() => StartRoll();

    public void StartRoll() =>
        Tweening.Value(countStart, countEnd, timeMax, onValue ??= UpdateText).OnComplete(rolled ??= Rolled);

    public void UpdateText(float value) => Show((int)value);

    public void EndNode()
    {
    }

    private void Show(int value)
    {
        if (text == null || value == shown)
            return;
        shown = value;
        text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void Rolled() => OnNodeCompleted?.Invoke();
}
