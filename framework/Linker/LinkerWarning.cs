namespace Vorn.Linker;

/// <summary>An empty marker record carried by the scene-data stand-ins of this namespace.</summary>
[Serializable]
public sealed class LinkerWarning
{
}
