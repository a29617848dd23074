using Engine.Core;
using Engine.Time;

namespace Carousel_v2;

/// <summary>Chasing lights: one light at a time is shown, in list order, round and round until they are turned off.</summary>
public sealed class LightsSwitcher : Component
{
    public List<SceneObject> _listLights = [];
    public float _secondsEachLightOn = 0.15f;

    [NonSerialized]
    private bool on;

    [NonSerialized]
    private float time;

    [NonSerialized]
    private int shown = -1;

    public bool IsOn => on;

    /// <summary>The light shown now; -1 for none.</summary>
    public int Shown => shown;

    /// <summary>The first pass starts after the delay; each pass starts as the last one ends.</summary>
    public void TurnOn(float secondsToStart)
    {
        TurnOff();
        on = true;
        time = -MathF.Max(0f, secondsToStart);
    }

    /// <summary>Stops the passes, a running one too, and hides every light.</summary>
    public void TurnOff()
    {
        on = false;
        shown = -1;
        foreach (var light in _listLights)
            light.SetActive(false);
    }

    protected override void OnCreate()
    {
        if (_listLights.Count != Transform.ChildCount)
        {
            for (var i = 0; i < Transform.ChildCount; i++)
                _listLights.Add(Transform.GetChild(i).SceneObject);
        }

        TurnOff();
    }

    protected override void OnUpdate()
    {
        if (!on || _listLights.Count == 0 || _secondsEachLightOn <= 0f)
            return;
        time += GameTime.Delta;
        if (time < 0f)
            return;
        var next = (int)(time / _secondsEachLightOn) % _listLights.Count;
        if (next == shown)
            return;
        if (shown >= 0)
            _listLights[shown].SetActive(false);
        _listLights[next].SetActive(true);
        shown = next;
    }
}
