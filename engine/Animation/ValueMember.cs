/*
 * Carries a struct-typed member between an object and a span of floats, one float per channel.
 * Create gets a getter and setter pair from MemberDelegates; Read calls the getter and spreads the
 * value over the span, while Write rebuilds the value from the span and calls the setter. Both
 * choose the layout by testing T against the same list of types, so a type added to one has to be
 * added to the other in the same channel order.
 */
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Animation;

/// <summary>A member of a plain value type, split into float channels: flags are 0 or 1, whole numbers round.</summary>
internal sealed class ValueMember<T> : MemberAccessor
    where T : struct
{
    private readonly Func<object, T> get;
    private readonly Action<object, T> set;
    private readonly int channels;

    private ValueMember(Func<object, T> get, Action<object, T> set, int channels)
    {
        this.get = get;
        this.set = set;
        this.channels = channels;
    }

    public override int Channels => channels;

    public override Type ValueType => typeof(T);

    /// <summary>
    /// The channel count must agree with what Read and Write index for T: 1 for float, int and
    /// bool, 2 for Vector2, 3 for Vector3 and 4 for Color.
    /// </summary>
    public static ValueMember<T> Create(MemberInfo member, int channels)
    {
        var (get, set) = MemberDelegates.Values<T>(member);
        return new ValueMember<T>(get, set, channels);
    }

    public override void Read(object target, Span<float> values)
    {
        var v = get(target);
        // Unsafe.As reinterprets the value without boxing it, which is valid only because each
        // test has just established that T is exactly that type.
        if (typeof(T) == typeof(float))
        {
            values[0] = Unsafe.As<T, float>(ref v);
        }
        else if (typeof(T) == typeof(int))
        {
            values[0] = Unsafe.As<T, int>(ref v);
        }
        else if (typeof(T) == typeof(bool))
        {
            values[0] = Unsafe.As<T, bool>(ref v) ? 1f : 0f;
        }
        else if (typeof(T) == typeof(Vector2))
        {
            var vector = Unsafe.As<T, Vector2>(ref v);
            values[0] = vector.X;
            values[1] = vector.Y;
        }
        else if (typeof(T) == typeof(Vector3))
        {
            var vector = Unsafe.As<T, Vector3>(ref v);
            values[0] = vector.X;
            values[1] = vector.Y;
            values[2] = vector.Z;
        }
        else if (typeof(T) == typeof(Color))
        {
            var color = Unsafe.As<T, Color>(ref v);
            values[0] = color.R;
            values[1] = color.G;
            values[2] = color.B;
            values[3] = color.A;
        }
    }

    public override void Write(object target, ReadOnlySpan<float> values)
    {
        if (typeof(T) == typeof(float))
        {
            var v = values[0];
            set(target, Unsafe.As<float, T>(ref v));
        }
        else if (typeof(T) == typeof(int))
        {
            // Rounding comes before the cast, which alone would cut 2.9 down to 2; halves go to
            // the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
            var v = (int)MathF.Round(values[0]);
            set(target, Unsafe.As<int, T>(ref v));
        }
        else if (typeof(T) == typeof(bool))
        {
            var v = values[0] >= 0.5f;
            set(target, Unsafe.As<bool, T>(ref v));
        }
        else if (typeof(T) == typeof(Vector2))
        {
            var v = new Vector2(values[0], values[1]);
            set(target, Unsafe.As<Vector2, T>(ref v));
        }
        else if (typeof(T) == typeof(Vector3))
        {
            var v = new Vector3(values[0], values[1], values[2]);
            set(target, Unsafe.As<Vector3, T>(ref v));
        }
        else if (typeof(T) == typeof(Color))
        {
            var v = new Color(values[0], values[1], values[2], values[3]);
            set(target, Unsafe.As<Color, T>(ref v));
        }
    }
}
