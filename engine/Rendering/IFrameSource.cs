namespace Engine.Rendering;

/// <summary>
/// Adds draw items to the frame besides the renderers, once a frame after the renderers have added theirs:
/// the UI's canvases. A source builds items through <see cref="RenderGeometry"/> and hands their range to a
/// camera's list, where they sort in by their own keys, or to the overlay, which draws them in order.
/// </summary>
internal interface IFrameSource
{
    void Emit(RenderFrame frame);
}
