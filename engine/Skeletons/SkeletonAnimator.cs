using Engine.Core;
using Engine.Time;

namespace Engine.Skeletons;

/// <summary>
/// Holds a skeleton and its animation state on a scene object and moves them on every frame by the frame's
/// scaled time (or real time), times <see cref="TimeScale"/>. Drawing the posed skeleton is a renderer's job;
/// <see cref="BuildMesh"/> gives it the quads.
/// </summary>
public sealed class SkeletonAnimator : Component
{
    /// <summary>The skeleton data asset, set by the scene.</summary>
    public SkeletonData? Data;

    /// <summary>Skin put on when the skeleton is (re-)initialised; empty wears the default skin only.</summary>
    public string InitialSkinName = string.Empty;

    /// <summary>Animation set on track 0 when the skeleton is (re-)initialised; empty sets none.</summary>
    public string StartAnimation = string.Empty;

    public bool StartLoop = true;

    /// <summary>Speed of this skeleton's animation; 0 holds it still.</summary>
    public float TimeScale = 1f;

    /// <summary>Move on by real time, so the animation runs while the game's time scale is 0.</summary>
    public bool UnscaledTime;

    public SkeletonUpdateTiming Timing = SkeletonUpdateTiming.Update;

    [NonSerialized]
    private Skeleton? skeleton;

    [NonSerialized]
    private AnimationState? state;

    [NonSerialized]
    private SkeletonMesh? mesh;

    /// <summary>True when the component has skeleton data to work with.</summary>
    public bool IsValid => IsAlive(Data);

    /// <summary>The posed skeleton, initialised on first use.</summary>
    public Skeleton Skeleton
    {
        get
        {
            Initialize(false);
            return skeleton!;
        }
    }

    /// <summary>The animation state of the skeleton, initialised on first use.</summary>
    public AnimationState State
    {
        get
        {
            Initialize(false);
            return state!;
        }
    }

    /// <summary>
    /// Builds the skeleton from the data, or with <paramref name="overwrite"/> starts it over: it puts on
    /// <see cref="InitialSkinName"/>, goes to the setup pose, empties the tracks and sets <see cref="StartAnimation"/>.
    /// The state keeps its callbacks unless the data changed.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (!overwrite && skeleton is not null && ReferenceEquals(skeleton.Data, Data))
            return;
        var data = IsAlive(Data) ? Data! : throw new InvalidOperationException("SkeletonAnimator.Initialize | no skeleton data | object = " + Name);
        if (skeleton is null || !ReferenceEquals(skeleton.Data, data))
            skeleton = new Skeleton(data);
        if (state is null || !ReferenceEquals(state.Data, data))
            state = new AnimationState(data);
        else
            state.ClearTracks();

        skeleton.SetSkin(FindInitialSkin(data));
        skeleton.SetToSetupPose();
        if (StartAnimation.Length > 0)
        {
            if (data.FindAnimation(StartAnimation) is { } animation)
                state.SetAnimation(0, animation, StartLoop);
            else
                Log.Error("SkeletonAnimator.Initialize | no start animation of that name | animation = " + StartAnimation + ", data = " + data.Name + ", object = " + Name, this);
        }

        ApplyPose();
    }

    /// <summary>Moves the animation state on by <paramref name="delta"/> seconds times <see cref="TimeScale"/>.</summary>
    public void Advance(float delta) => State.Update(delta * TimeScale);

    /// <summary>Poses the skeleton from its state and computes the bones' world transforms.</summary>
    public void ApplyPose()
    {
        var s = Skeleton;
        state!.Apply(s);
        s.UpdateWorldTransform();
    }

    /// <summary>The quads of the current pose, in this component's reusable mesh.</summary>
    public SkeletonMesh BuildMesh()
    {
        mesh ??= new SkeletonMesh();
        mesh.Build(Skeleton);
        return mesh;
    }

    protected internal override void OnCreate()
    {
        if (IsValid)
            Initialize(false);
        else
            Log.Error("SkeletonAnimator | no skeleton data, so nothing animates | object = " + Name, this);
    }

    protected internal override void OnUpdate()
    {
        if (Timing == SkeletonUpdateTiming.Update)
            Step();
    }

    protected internal override void OnLateUpdate()
    {
        if (Timing == SkeletonUpdateTiming.LateUpdate)
            Step();
    }

    private void Step()
    {
        if (!IsValid)
            return;
        Advance(UnscaledTime ? GameTime.UnscaledDelta : GameTime.Delta);
        ApplyPose();
    }

    private Skin? FindInitialSkin(SkeletonData data)
    {
        if (InitialSkinName.Length == 0 || InitialSkinName == SkeletonJson.DefaultSkinName)
            return null;
        if (data.FindSkin(InitialSkinName) is { } skin)
            return skin;
        Log.Error("SkeletonAnimator.Initialize | no skin of that name, wearing the default skin | skin = " + InitialSkinName + ", data = " + data.Name + ", object = " + Name, this);
        return null;
    }
}
