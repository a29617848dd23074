namespace Engine.Host;

/// <summary>What the platform underneath the frame loop provides: drawing the frame and closing down.</summary>
public interface IHostBackend
{
    /// <summary>Draws the frame just updated.</summary>
    void Render();

    /// <summary>The loop has finished; release the window and devices.</summary>
    void Shutdown();
}
