using Engine.Core;
using Engine.Rendering;

namespace Morvek.Recipes;

/// <summary>
/// Keeps at least <see cref="width"/> world units across the screen of the camera on the same object: narrower
/// screens see more above and below instead of losing what stands at the sides.
/// </summary>
public sealed class KeepWidthInView : Component
{
    public float width = 17.2f;

    public float minimumSize = 5f;

    [NonSerialized]
    private Camera? view;

    protected override void OnCreate() => view = GetComponent<Camera>();

    protected override void OnLateUpdate()
    {
        if (view is not null)
            view.OrthographicSize = MathF.Max(minimumSize, width / 2f / view.Aspect);
    }
}
