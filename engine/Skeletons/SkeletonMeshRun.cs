namespace Engine.Skeletons;

/// <summary>Consecutive quads of a mesh that draw from one atlas page, so a renderer binds its texture once for them.</summary>
public readonly record struct SkeletonMeshRun(AtlasPage Page, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
