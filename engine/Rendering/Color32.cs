using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A colour with byte channels, laid out R, G, B, A in memory as pixels and vertices are.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 Clear = new(0, 0, 0, 0);
    public static readonly Color32 White = new(255, 255, 255);

    public static Color32 FromColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The colour with its channels multiplied by its alpha, as the GPU blends it.</summary>
    public static Color32 Premultiplied(Color c)
    {
        var a = MathX.Clamp01(c.A);
        return new Color32(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public static implicit operator Color(Color32 c) => c.ToColor();

    public static implicit operator Color32(Color c) => FromColor(c);

    private static byte ToByte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);
}
