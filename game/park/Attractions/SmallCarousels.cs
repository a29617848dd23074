using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;
using Vorn;

namespace Carousel_v2;

/// <summary>
/// A small street attraction a visitor walks up to, plays with and leaves: it is offered to the crowd only while
/// it is in view, and one given a visitor at the scene's start waits until it is seen before showing it there.
/// It stands in the crowd's space beside its visitors, so their places are local to it.
/// </summary>
public abstract class SmallCarousels : Component
{
    public const float FreeDelay = 1f;
    public const float LeaveSeconds = 0.5f;

    /// <summary>The first of the crowd's walking lines; its value is the depth as well.</summary>
    public const float PathLine = -0.3f;

    public SkeletonAnimator? carousels;

    [NonSerialized]
    public bool isFree = true;

    [NonSerialized]
    public bool isManualStart;

    [NonSerialized]
    public CrowdCharacter? character;

    [NonSerialized]
    public SkeletonRenderer? carouselsMesh;

    public bool IsVisable => carouselsMesh is not null && carouselsMesh.IsVisible;

    /// <summary>The visitor walks in from just beyond the screen edge on the attraction's side of the view.</summary>
    public virtual void Init(CrowdCharacter figure)
    {
        isFree = false;
        character = figure;
        var camera = Camera.Main;
        var half = camera is null ? 0f : camera.OrthographicSize * camera.Aspect;
        var cameraX = camera?.Transform.Position.X ?? 0f;
        if (cameraX + half > Transform.Position.X)
        {
            figure.Transform.LocalPosition = new Vector3(cameraX + half + 1f, PathLine, PathLine);
            figure.LookLeft();
        }
        else
        {
            figure.Transform.LocalPosition = new Vector3(cameraX - half - 1f, PathLine, PathLine);
            figure.LookRight();
        }

        StartRoutine(Process());
    }

    /// <summary>The visitor is put straight at the attraction and plays.</summary>
    public virtual void InitImmediate(CrowdCharacter figure)
    {
        figure.Transform.LocalPosition = Transform.LocalPosition;
        figure.ManualActive();
        StartRoutine(ImmediateProcess());
    }

    /// <summary>The visitor walks up.</summary>
    public abstract IEnumerator Process();

    /// <summary>The visitor plays with the attraction, cheers and leaves.</summary>
    public abstract IEnumerator ImmediateProcess();

    public virtual IEnumerator GoOutRutine()
    {
        if (character is null)
            yield break;
        character.SetAnimation(CrowdCharacter.WalkAnimation, true);
        var at = character.Transform.LocalPosition;
        yield return character.Transform.TweenLocalPosition(new Vector3(at.X, PathLine, PathLine), LeaveSeconds).SetEase(Easing.Linear);
    }

    /// <summary>Stops and gives the visitor back.</summary>
    public virtual void Deactive()
    {
        StopAllRoutines();
        if (character is not null)
        {
            Tweening.Kill(character.Transform);
            character.ManualDeactive();
        }

        character = null;
        isFree = true;
        isManualStart = false;
    }

    /// <summary>Waits until the attraction is seen, then shows the visitor at it.</summary>
    public virtual IEnumerator ManualStart()
    {
        while (!IsVisable)
            yield return null;
        if (character is not null)
            InitImmediate(character);
        isManualStart = false;
    }

    public void ManualStart(CrowdCharacter figure)
    {
        character = figure;
        isFree = false;
        isManualStart = true;
        StartRoutine(ManualStart());
    }

    protected override void OnCreate() => carouselsMesh = carousels?.SceneObject.GetComponent<SkeletonRenderer>();

    /// <summary>The visitor walks on if seen, else goes straight back to the crowd; the attraction is free again.</summary>
    protected void SetFree()
    {
        if (character is null)
        {
            isFree = true;
            return;
        }

        if (character.IsSeen)
        {
            character.manualDeactive = false;
            character.WalkOn();
            DelayedCallHandler.DelayedCallScaled(() => isFree = true, FreeDelay);
        }
        else
        {
            character.ManualDeactive();
            isFree = true;
        }

        character = null;
    }

    /// <summary>Walks the visitor to the point of the crowd's space at its own speed.</summary>
    protected Tween WalkTo(Vector3 point)
    {
        var figure = character!;
        figure.SetAnimation(CrowdCharacter.WalkAnimation, true);
        var seconds = Vector3.Distance(figure.Transform.LocalPosition, point) / MathF.Max(0.01f, figure.Speed);
        return figure.Transform.TweenLocalPosition(point, seconds).SetEase(Easing.Linear);
    }

    protected static float Play(SkeletonAnimator? skeleton, string name, string? then)
    {
        if (skeleton is not { IsValid: true } || skeleton.Skeleton.Data.FindAnimation(name) is not { } animation)
            return 0f;
        skeleton.State.SetAnimation(0, animation, false);
        if (then is not null && skeleton.Skeleton.Data.FindAnimation(then) is not null)
            skeleton.State.AddAnimation(0, then, true, 0f);
        return animation.Duration;
    }
}
