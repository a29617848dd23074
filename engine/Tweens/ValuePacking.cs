/*
 * Converts between a generic value and a Vector4 by testing TValue against each supported type and
 * reinterpreting the value in place, without boxing. Pack and Unpack share no state but must agree
 * on types and component order, or a value won't survive the round trip.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>Packs the value types a tween can drive (float, 2D and 3D vectors, colours) into four floats and back.</summary>
internal static class ValuePacking
{
    public static Vector4 Pack<TValue>(TValue value)
    {
        // Unsafe.As checks nothing, so each reinterpretation relies on the typeof test guarding
        // it. A float 2.5 packs to (2.5, 0, 0, 0).
        if (typeof(TValue) == typeof(float))
            return new Vector4(Unsafe.As<TValue, float>(ref value), 0f, 0f, 0f);
        if (typeof(TValue) == typeof(Vector2))
            return new Vector4(Unsafe.As<TValue, Vector2>(ref value), 0f, 0f);
        if (typeof(TValue) == typeof(Vector3))
            return new Vector4(Unsafe.As<TValue, Vector3>(ref value), 0f);
        if (typeof(TValue) == typeof(Color))
        {
            var c = Unsafe.As<TValue, Color>(ref value);
            return new Vector4(c.R, c.G, c.B, c.A);
        }

        // TValue has no constraint, so an unsupported type such as int compiles and fails only
        // here, at run time.
        throw new NotSupportedException("ValuePacking.Pack | unsupported value type | type = " + typeof(TValue).Name);
    }

    /// <summary>
    /// The packed value carries no type tag: (1, 2, 3, 0) read as Vector2 silently gives (1, 2).
    /// </summary>
    public static TValue Unpack<TValue>(Vector4 packed)
    {
        if (typeof(TValue) == typeof(float))
        {
            // Unsafe.As takes a ref, so the component is first copied to a local.
            var f = packed.X;
            return Unsafe.As<float, TValue>(ref f);
        }

        if (typeof(TValue) == typeof(Vector2))
        {
            var v = new Vector2(packed.X, packed.Y);
            return Unsafe.As<Vector2, TValue>(ref v);
        }

        if (typeof(TValue) == typeof(Vector3))
        {
            var v = new Vector3(packed.X, packed.Y, packed.Z);
            return Unsafe.As<Vector3, TValue>(ref v);
        }

        if (typeof(TValue) == typeof(Color))
        {
            var c = new Color(packed.X, packed.Y, packed.Z, packed.W);
            return Unsafe.As<Color, TValue>(ref c);
        }

        throw new NotSupportedException("ValuePacking.Unpack | unsupported value type | type = " + typeof(TValue).Name);
    }
}
