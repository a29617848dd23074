using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Vorn.Audio;

/// <summary>A pick-up in the world: it appears where it is put and is collected, with a coin sound, by the first thing that touches it.</summary>
public sealed class CollectingItem : Component, ITriggerEnterHandler
{
    private static readonly int IdleId = AnimationIds.Of("idle");
    private static readonly int CollectId = AnimationIds.Of("collect");
    private static readonly int AppearId = AnimationIds.Of("appear");

    [NonSerialized]
    public SpriteAnimator? animator;

    [NonSerialized]
    public SpriteRenderer? sr;

    [NonSerialized]
    public BoxCollider? bc2d;

    [NonSerialized]
    public int idle = IdleId;

    [NonSerialized]
    public int collect = CollectId;

    [NonSerialized]
    public int appear = AppearId;

    public void Init(Vector3 position)
    {
        Transform.Position = position;
        animator?.Play(appear);
        if (bc2d != null)
            bc2d.Enabled = true;
    }

    /// <summary>Two touches in one step still collect it once.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (bc2d == null || !bc2d.Enabled)
            return;
        animator?.Play(collect);
        AudioController.PlaySound("moneta", StreamGroup.FX, 1f, false);
        bc2d.Enabled = false;
    }

    protected override void OnCreate()
    {
        animator = GetComponent<SpriteAnimator>();
        sr = GetComponent<SpriteRenderer>();
        bc2d = GetComponent<BoxCollider>();
    }
}
