using System.Collections;
using System.Numerics;
using Engine.Time;

namespace Vorn;

/// <summary>
/// A routine that moves a float or a vector towards a target at constant speed, one step a frame, with loops
/// (restart or back and forth) and completion actions. The change and completion actions run unguarded: a
/// failure there ends the routine.
/// </summary>
public sealed class DoSmoothInstruction : IEnumerator
{
    public Vector3 startValue;
    public Vector3 current;
    public Vector3 target;
    public float multiplier;
    public bool likeVector;
    public bool unscaledTime;
    public int loopCount;
    public bool likeYoyo;
    public Action? complete;
    public Action<float>? changeFloat;
    public Action<Vector3>? changeVector;

    /// <summary>Moves a vector from <paramref name="current"/> to <paramref name="target"/> over <paramref name="duration"/> seconds; 0 starts at the target.</summary>
    public DoSmoothInstruction(Vector3 current, Vector3 target, float duration, Action<Vector3>? onChange)
    {
        startValue = current;
        this.target = target;
        changeVector = onChange;
        likeVector = true;
        if (duration > 0f)
        {
            this.current = current;
            multiplier = Utils.CalcMultiplier(current, target, duration);
        }
        else
        {
            this.current = target;
        }
    }

    /// <summary>Moves a float from <paramref name="current"/> to <paramref name="target"/> over <paramref name="duration"/> seconds; 0 starts at the target.</summary>
    public DoSmoothInstruction(float current, float target, float duration, Action<float>? onChange)
    {
        startValue = new Vector3(current, 0f, 0f);
        this.target = new Vector3(target, 0f, 0f);
        changeFloat = onChange;
        if (duration > 0f)
        {
            this.current = startValue;
            multiplier = Utils.CalcMultiplier(current, target, duration);
        }
        else
        {
            this.current = this.target;
        }
    }

    public object? Current => null;

    public DoSmoothInstruction SetUnscaleTime(bool flag)
    {
        unscaledTime = flag;
        return this;
    }

    /// <summary>Number of passes: 1 is one pass, 3 is two more after the first; a negative count loops forever.</summary>
    public DoSmoothInstruction SetLoop(int loops, bool yoyo)
    {
        loopCount = loops > 0 ? loops - 1 : loops;
        likeYoyo = yoyo;
        return this;
    }

    public DoSmoothInstruction OnComplete(Action action)
    {
        complete += action;
        return this;
    }

    /// <summary>Runs from the given target back to the given start; loops restart from where the movement now begins.</summary>
    public DoSmoothInstruction From()
    {
        (current, target) = (target, current);
        startValue = current;
        return this;
    }

    public bool MoveNext()
    {
        if (multiplier != 0f)
            Advance(multiplier * (unscaledTime ? GameTime.UnscaledDelta : GameTime.Delta));
        changeFloat?.Invoke(current.X);
        changeVector?.Invoke(current);
        if (current != target)
            return true;
        if (loopCount == 0)
        {
            complete?.Invoke();
            return false;
        }

        if (likeYoyo)
            (target, startValue) = (startValue, current);
        else
            current = startValue;
        if (loopCount > 0)
            loopCount--;
        return true;
    }

    public void Reset()
    {
    }

    private void Advance(float step)
    {
        if (!likeVector)
        {
            var remaining = target.X - current.X;
            current.X = MathF.Abs(remaining) <= step ? target.X : current.X + MathF.CopySign(step, remaining);
            return;
        }

        var offset = target - current;
        var distance = offset.Length();
        current = distance <= step || distance < 1e-6f ? target : current + offset * (step / distance);
    }
}
