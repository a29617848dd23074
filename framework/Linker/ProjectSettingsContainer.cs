namespace Vorn.Linker;

/// <summary>The concrete type of the project settings asset.</summary>
public sealed class ProjectSettingsContainer : VornSettingsData
{
}
