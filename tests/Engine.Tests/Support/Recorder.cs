/*
 * Lets a test check the order in which components receive their lifecycle calls, across several
 * objects at once.
 */
using Engine.Core;

namespace Engine.Tests.Support;

/// <summary>Writes each lifecycle call as "label:Call" into one journal shared by all recorders.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Static and not emptied by this class, so a test has to clear it before relying on its
    /// contents.
    /// </summary>
    public static readonly List<string> Journal = [];
    public string Label = "r";
    /// <summary>
    /// Off by default, as Update and LateUpdate would otherwise add two entries per frame among the
    /// one-time calls.
    /// </summary>
    public bool RecordFrames;

    protected internal override void OnCreate() => Journal.Add(Label + ":Create");

    protected internal override void OnEnable() => Journal.Add(Label + ":Enable");

    protected internal override void OnStart() => Journal.Add(Label + ":Start");

    protected internal override void OnUpdate()
    {
        if (RecordFrames)
            Journal.Add(Label + ":Update");
    }

    protected internal override void OnLateUpdate()
    {
        if (RecordFrames)
            Journal.Add(Label + ":LateUpdate");
    }

    protected internal override void OnDisable() => Journal.Add(Label + ":Disable");

    protected internal override void OnDestroy() => Journal.Add(Label + ":Destroy");
}
