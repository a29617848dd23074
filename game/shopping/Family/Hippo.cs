namespace Supermarket;

/// <summary>Hippo, the child's character: runs beside the trolley while the shop scrolls past.</summary>
public sealed class Hippo : Character
{
    private const float RunPace = 0.75f;

    public override void Move()
    {
        var run = SetAnimationOthersFamily_SkeletonData(_skeleton, "spec_run", true, 0);
        if (run is not null)
            run.TimeScale = RunPace;
    }
}
