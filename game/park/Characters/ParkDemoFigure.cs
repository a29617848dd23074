namespace Carousel_v2;

/// <summary>A figure of the park foundations scene: its rig and looks, size and height, who it is, its moods, its line and the two x places it strolls between.</summary>
public sealed record ParkDemoFigure(string Rig, string[] Skins, float Scale, float Height, Player Who, Character.AnimationData Moods, string Line, float Home, float Away);
