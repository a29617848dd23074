/*
 * Plays one stick swing as a node. StartNode shows the object and turns it linearly to
 * endRotation; when the turn finishes, EndNode hides it and restores startRotation, and
 * OnNodeCompleted fires. Calling EndNode directly cuts a swing short without raising that event.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Morvek.Nodes;

namespace Carousel_v2;

/// <summary>A rider's stick, swung once as a step of a node list and hidden again.</summary>
public sealed class HitStick : Component, INode
{
    public Vector3 startRotation;
    public Vector3 endRotation;
    public float timeRotation = 0.3f;

    public event Action? OnNodeCompleted;

    public void StartNode()
    {
        SceneObject.SetActive(true);
        Transform.TweenLocalRotation(endRotation, timeRotation).SetEase(Easing.Linear).OnComplete(() =>
        {
            // Resetting comes before the event, so a handler that calls StartNode again begins
            // from startRotation.
            EndNode();
            OnNodeCompleted?.Invoke();
        });
    }

    public void EndNode()
    {
        Tweening.Kill(Transform);
        SceneObject.SetActive(false);
        Transform.LocalEulerAngles = startRotation;
    }

    public void Setup(float time) => timeRotation = time;

    public void SetStartRotation() => startRotation = Transform.LocalEulerAngles;

    public void SetEndRotation() => endRotation = Transform.LocalEulerAngles;

    protected override void OnCreate() => EndNode();
}
