using Engine.Core;

namespace Vorn;

/// <summary>
/// What the edge alignments share: they place their object when created, or before its first frame without
/// <see cref="awakeApply"/>, and again in the frame the screen changes size, from their offsets each time.
/// </summary>
public abstract class ScreenAlignment : Component
{
    public bool awakeApply = true;

    [NonSerialized]
    private ScreenSizeWatch watch;

    public void SetAlignment()
    {
        Place();
        watch.Mark();
    }

    /// <summary>Moves the object to where its alignment puts it on the current screen.</summary>
    protected abstract void Place();

    protected override void OnCreate()
    {
        if (awakeApply)
            SetAlignment();
    }

    protected override void OnStart()
    {
        if (!awakeApply)
            SetAlignment();
    }

    protected override void OnLateUpdate()
    {
        if (watch.Changed())
            SetAlignment();
    }
}
