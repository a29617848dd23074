namespace Vorn.Linker;

/// <summary>The fade screen component the "FadeScreen" template carries.</summary>
public sealed class ServiceFade : Vorn.ServiceFade
{
}
