namespace Engine.Net;

/// <summary>Work that finishes off the main thread and is brought back to it once a frame.</summary>
internal interface IPumped
{
    /// <summary>Called on the main thread at the start of each frame; true once the work is finished and published.</summary>
    bool Pump();

    /// <summary>The world is being reset: stop without telling anyone.</summary>
    void Drop();
}
