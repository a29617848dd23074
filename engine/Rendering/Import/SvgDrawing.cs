namespace Engine.Rendering;

/// <summary>Whether this run has drawn an SVG picture from its vectors rather than reading it from the art cache.</summary>
public static class SvgDrawing
{
    private static int drawn;

    public static bool AnyDrawn => Volatile.Read(ref drawn) != 0;

    internal static void Noted() => Volatile.Write(ref drawn, 1);
}
