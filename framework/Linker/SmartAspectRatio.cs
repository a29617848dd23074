namespace Vorn.Linker;

/// <summary>The older home of the camera's aspect fit, kept for scene data.</summary>
[Obsolete("Use Vorn.SmartAspectRatio.")]
public sealed class SmartAspectRatio : Vorn.SmartAspectRatio
{
}
