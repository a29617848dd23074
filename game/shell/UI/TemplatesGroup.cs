using Engine.Core;

namespace Game.Scripts.Tovel;

/// <summary>Template objects kept together for a scroll view to copy; scene data.</summary>
public sealed class TemplatesGroup : Component
{
    public SceneObject?[] templates = [];

    public SceneObject?[] Templates
    {
        get => templates;
        set => templates = value ?? [];
    }
}
