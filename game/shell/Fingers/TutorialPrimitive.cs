/*
 * Forwards every chained setter to the base, which alone stores the settings, and returns the same
 * object, so a call through a base-typed variable has the same effect.
 */
using Engine.Tweens;

namespace Vorn_Tutorials;

/// <summary>The base's chained setters again, answering the gesture's own type so a chain keeps its type to the end.</summary>
public abstract class TutorialPrimitive<TSelf> : TutorialPrimitiveBase
    where TSelf : TutorialPrimitive<TSelf>
{
    /// <summary>
    /// The constraint also lets a class name another gesture as TSelf; this cast then throws at run
    /// time.
    /// </summary>
    private TSelf Self => (TSelf)this;

    public new TSelf OnStart(Action callback)
    {
        base.OnStart(callback);
        return Self;
    }

    public new TSelf OnComplete(Action callback)
    {
        base.OnComplete(callback);
        return Self;
    }

    public new TSelf OnPause(Action callback)
    {
        base.OnPause(callback);
        return Self;
    }

    public new TSelf OnStepComplete(Action callback)
    {
        base.OnStepComplete(callback);
        return Self;
    }

    public new TSelf OnUpdate(Action callback)
    {
        base.OnUpdate(callback);
        return Self;
    }

    /// <summary>
    /// The callback isn't told which way point was reached, as the base drops the index.
    /// </summary>
    public new TSelf OnWayPointChange(Action callback)
    {
        base.OnWayPointChange(callback);
        return Self;
    }

    public new TSelf SetDelay(float delay)
    {
        base.SetDelay(delay);
        return Self;
    }

    /// <summary>
    /// Leaving out the type sets Restart, even after an earlier call chose Yoyo.
    /// </summary>
    public new TSelf SetLoops(int cycles, LoopMode type = LoopMode.Restart)
    {
        base.SetLoops(cycles, type);
        return Self;
    }

    public new TSelf SetSpeedBase()
    {
        base.SetSpeedBase();
        return Self;
    }

    public new TSelf SetUpdate(bool unscaledTime)
    {
        base.SetUpdate(unscaledTime);
        return Self;
    }

    /// <summary>
    /// Hides the base's virtual method, so gestures deriving from here can't override it.
    /// </summary>
    public new TSelf SetEase(Easing ease)
    {
        base.SetEase(ease);
        return Self;
    }
}
