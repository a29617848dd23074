using Engine.Animation;
using Engine.Core;

namespace AnimationBench;

/// <summary>Game code that pokes its animator every so often: a trigger by id and a speed parameter.</summary>
internal sealed class Driver : Component
{
    private static readonly int WaveId = AnimationIds.Of("Wave");
    private static readonly int PaceId = AnimationIds.Of("Pace");

    private SpriteAnimator? animator;
    private int frame;

    public int Period { get; set; } = 60;

    protected override void OnStart() => animator = GetComponent<SpriteAnimator>();

    protected override void OnUpdate()
    {
        if (animator is null || !animator.Enabled)
            return;
        frame++;
        if (frame % Period == 0)
            animator.SetTrigger(WaveId);
        animator.SetFloat(PaceId, 1f + frame % 30 * 0.01f);
    }
}
