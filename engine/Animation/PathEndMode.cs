namespace Engine.Animation;

/// <summary>What a <see cref="PathFollower"/> does when it runs off an end of its path.</summary>
public enum PathEndMode
{
    /// <summary>It waits at the end; a speed the other way takes it back.</summary>
    Stop,

    /// <summary>It goes on from the other end.</summary>
    Loop,
}
