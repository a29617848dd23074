using Engine.Core;

public sealed partial class TurnOnAllChildren
{
    /// <summary>An object and whether it was active in the hierarchy when recorded.</summary>
    [Serializable]
    public sealed class ChildData
    {
        public SceneObject? GO;

        public bool IsActive;
    }
}
