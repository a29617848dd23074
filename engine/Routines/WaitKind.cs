/*
 * Tells which pass of the runner may resume a parked routine.
 */
namespace Engine.Routines;

internal enum WaitKind
{
    Frame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Routine,
}
