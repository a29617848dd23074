/// <summary>Fingers spreading apart (In) or pinching together (Out).</summary>
public enum ZoomType
{
    In = 0,
    Out = 1,
}
