/*
 * Labels each recorded AndroidCall with the operation that produced it.
 */
namespace Engine.Platform.Android;

public enum AndroidCallKind
{
    OpenClass,
    StaticCall,
    StaticField,
    InstanceCall,
    Release,
}
