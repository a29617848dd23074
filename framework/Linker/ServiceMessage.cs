namespace Vorn.Linker;

/// <summary>The ServiceMessage under its older name, for scene data made against it.</summary>
public sealed class ServiceMessage : Vorn.ServiceMessage
{
}
