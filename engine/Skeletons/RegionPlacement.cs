namespace Engine.Skeletons;

/// <summary>Where a region attachment sits on its bone and how big it is, in skeleton units.</summary>
internal readonly record struct RegionPlacement(float X, float Y, float Rotation, float ScaleX, float ScaleY, float Width, float Height);
