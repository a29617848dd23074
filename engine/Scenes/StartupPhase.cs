/*
 * Tells StartupHooks.Run which hooks to invoke, matched by equality.
 */
namespace Engine.Scenes;

public enum StartupPhase
{
    BeforeFirstScene,
    AfterFirstScene,
}
