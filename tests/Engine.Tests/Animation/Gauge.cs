using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>A component with fields a clip can key and methods its events call.</summary>
public class Gauge : Component
{
    public float Level;
    public int Count;
    public bool Flag;
    public Sprite? Badge;
    public readonly List<string> Calls = [];

    public void Beep() => Calls.Add("Beep");

    public void Say(string text) => Calls.Add("Say " + text);

    public void Fill(float amount) => Calls.Add("Fill " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Fail() => throw new InvalidOperationException("Gauge failed on purpose");
}
