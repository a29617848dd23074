namespace Engine.Tweens;

/// <summary>What a looping tween does at the end of each cycle.</summary>
public enum LoopMode
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Plays backwards, then forwards again.</summary>
    Yoyo,

    /// <summary>Carries on from where the cycle ended by the same change again.</summary>
    Incremental,
}
