using Engine.Core;

namespace Morvek;

/// <summary>One stage of a <see cref="StagesForSceneObjects"/>: the objects shown together.</summary>
[Serializable]
public sealed class StageData
{
    public List<SceneObject> ListObjects = [];
}
