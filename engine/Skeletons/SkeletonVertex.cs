using System.Numerics;
using Engine.Core;

namespace Engine.Skeletons;

/// <summary>A corner of an attachment's quad: skeleton-space position, texture coordinate (origin top-left) and tint.</summary>
public readonly record struct SkeletonVertex(Vector2 Position, Vector2 Uv, Color Color);
