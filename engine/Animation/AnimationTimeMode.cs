namespace Engine.Animation;

/// <summary>Which clock an animator follows.</summary>
public enum AnimationTimeMode
{
    /// <summary>Game time: slowed, sped up and stopped by the time scale.</summary>
    Scaled,

    /// <summary>Real time: it plays on while the game is paused.</summary>
    Unscaled,
}
