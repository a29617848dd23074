using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// An object a member switches to at a time: given directly, or as a content path that is loaded, as the
/// member's type, when an animator first binds the clip.
/// </summary>
public readonly record struct ReferenceKey(float Time, EngineObject? Value, string? ContentPath = null)
{
    public static ReferenceKey FromContent(float time, string contentPath) => new(time, null, contentPath);
}
