using Engine.Core;
using Vorn;

/// <summary>A developer control that switches itself on when progress is unlocked for developers.</summary>
public sealed class DevelopButton : Component
{
    /// <summary>The control's label, scene data.</summary>
    public string _buttonName = string.Empty;

    /// <summary>What the control does, bound in the scene.</summary>
    public SceneEvent _clickCallback = new();

    protected override void OnCreate()
    {
        if (VornSettings.isUnlockedProgress)
            SceneObject.SetActive(true);
    }
}
