/*
 * Measures skeletal animation twice with the same skeleton data, first by calling the skeleton
 * classes directly and then through components in a running headless engine. Both passes go
 * through Measure, which warms up, times each call and counts allocated bytes, and Report prints
 * the result. The data is built once and shared, while each character has its own skeleton, state
 * and mesh.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Host;
using Engine.Skeletons;
using SkeletonBench;

// 40 characters of 30 bones, each playing a looping walk on track 0 and a half-strength overlay on track 1.
// Figures are per frame, after a warm-up: the skeleton work alone, then whole headless engine frames.
const int Skeletons = 40;
const int WarmUp = 600;
const int Measured = 3000;
const float FrameDelta = 1f / 60f;

Log.WriteToConsole = false;
var data = BenchSkeleton.Data(BenchSkeleton.Atlas());

var rigs = new (Skeleton Skeleton, AnimationState State, SkeletonMesh Mesh)[Skeletons];
var events = 0;
for (var i = 0; i < Skeletons; i++)
{
    var skeleton = new Skeleton(data);
    var state = new AnimationState(data);
    // Staggers the characters so that they are not all in the same pose: the last starts at 39 *
    // 0.02 = 0.78 s, just inside the walk's 0.8 s.
    state.SetAnimation(0, "walk", true).TrackTime = i * 0.02f;
    state.SetAnimation(1, "overlay", true).Alpha = 0.5f;
    // Counts through the warm-up as well as the measured frames, and only for these directly
    // driven states.
    state.Event += (_, _) => events++;
    rigs[i] = (skeleton, state, new SkeletonMesh());
}

Report("skeleton work (update, apply, world transforms, mesh)", Measure(() =>
{
    foreach (var (skeleton, state, mesh) in rigs)
    {
        // The order matters: time advances, the pose is written to the bones, world transforms
        // follow from that pose, and the mesh is built from them.
        state.Update(FrameDelta);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        mesh.Build(skeleton);
    }
}));

using (var host = new HeadlessHost(frameDelta: FrameDelta))
{
    host.Start();
    var animators = new SkeletonAnimator[Skeletons];
    for (var i = 0; i < Skeletons; i++)
    {
        var obj = new SceneObject("character" + i);
        // The object stays inactive until its data and start animation are set, so the component
        // is not activated half configured. The overlay is added once it is active.
        obj.SetActive(false);
        var animator = obj.AddComponent<SkeletonAnimator>();
        animator.Data = data;
        animator.StartAnimation = "walk";
        obj.SetActive(true);
        animator.State.SetAnimation(1, "overlay", true).Alpha = 0.5f;
        animators[i] = animator;
    }

    Report("headless engine frame with 40 skeleton components and their meshes", Measure(() =>
    {
        host.Step();
        foreach (var animator in animators)
            animator.BuildMesh();
    }));
}

Console.WriteLine("events heard: " + events.ToString(CultureInfo.InvariantCulture));
return;

static (double MeanMs, double P99Ms, double Bytes) Measure(Action frame)
{
    for (var i = 0; i < WarmUp; i++)
        frame();
    var times = new double[Measured];
    var clock = new Stopwatch();
    // Read after the array and the stopwatch exist, so neither is counted in the bytes per frame.
    var before = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < Measured; i++)
    {
        clock.Restart();
        frame();
        times[i] = clock.Elapsed.TotalMilliseconds;
    }

    var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Measured;
    Array.Sort(times);
    // The times are sorted by now, so index 3000 * 0.99 = 2970 is the 99th percentile.
    return (times.Average(), times[(int)(Measured * 0.99)], bytes);
}

static void Report(string what, (double MeanMs, double P99Ms, double Bytes) figures) =>
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1:0.000} ms mean, {2:0.000} ms 99th percentile, {3:0.#} bytes allocated per frame", what, figures.MeanMs, figures.P99Ms, figures.Bytes));
