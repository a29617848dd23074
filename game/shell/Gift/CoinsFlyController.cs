using Engine.Core;
using Engine.Rendering;
using Morvek.Nodes;
using Vorn;
using Vorn.Audio;

/// <summary>Coins spray out of the open chest to applause for a while; then the light inside goes out.</summary>
public sealed class CoinsFlyController : Component, INode
{
    public ParticleSystem? coinsParticles;
    public SceneObject? lightInBox;
    public float timeParticlesPlay = 2f;

    [NonSerialized]
    private Action? finished;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    public void StartNode()
    {
        var particles = coinsParticles ?? throw new InvalidOperationException("CoinsFlyController.StartNode | coinsParticles == null | " + Name);
        particles.SceneObject.SetActive(true);
        particles.Play();
        AudioController.PlaySound("applause", StreamGroup.FX, 1f, true);
        DelayedCallHandler.DelayedCall(finished ??= Finished, timeParticlesPlay, undestroyable: true);
    }

    public void EndNode()
    {
    }

    /// <summary>The call outlives the scene: with the chest gone there is nothing left to switch off.</summary>
    private void Finished()
    {
        if (!IsAlive(this))
            return;
        if (lightInBox != null)
            lightInBox.SetActive(false);
        if (coinsParticles != null)
            coinsParticles.SceneObject.SetActive(false);
        AudioController.Release(StreamGroup.FX);
        OnNodeCompleted?.Invoke();
    }
}
