using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace UI;

/// <summary>
/// A clock counting down from the given minutes as it is enabled, in hours, minutes and seconds ("01:29:59"),
/// the seconds cut rather than rounded and whole days dropped. The label is written only when the second shown changes.
/// </summary>
public sealed class CountdownText : Component
{
    public Label? text;

    public float timeSpanMinutes;

    /// <summary>When the countdown reaches zero, on the local clock.</summary>
    public DateTime endTime;

    [NonSerialized]
    private long shownSeconds = long.MinValue;

    static CountdownText() => WorldState.Resetting += () => Clock = TimeProvider.System;

    /// <summary>The local clock; tests hand in one of their own.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    private static DateTime Now => Clock.GetLocalNow().DateTime;

    protected override void OnCreate() => text ??= GetComponent<Label>();

    protected override void OnEnable()
    {
        endTime = Now.AddMinutes(timeSpanMinutes);
        shownSeconds = long.MinValue;
        Show();
    }

    protected override void OnUpdate() => Show();

    private void Show()
    {
        var left = endTime - Now;
        var seconds = left.Ticks / TimeSpan.TicksPerSecond;
        if (seconds == shownSeconds || text == null)
            return;
        shownSeconds = seconds;
        text.Text = left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
